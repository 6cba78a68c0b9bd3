/*
 * Holds the one set of instruments that the tunes and jingles share by passing them to
 * Arrangement.Add. Mix renders slices of a piece in parallel on these same objects, so an
 * instrument must keep its changing state in locals of Render, as PluckInstrument and the snare
 * do. A changed setting alters each piece that uses the instrument.
 */
using TimberTrail.Game.Content.Sounds.Instruments;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Music;

/// <summary>The instruments the game's tunes and jingles are played on.</summary>
public static class Band
{
    public static readonly LeadInstrument Ocarina = new(new Envelope(0.018f, 0.35f, 0.7f, 0.12f), brightness: 0.8f, vibratoDepth: 0.004f);
    public static readonly MalletInstrument Marimba = new(new Partial[] { new(1f, 1f), new(3.93f, 0.3f, 0.3f), new(9.2f, 0.06f, 0.15f) }, 0.003f, 0.32f);
    public static readonly MalletInstrument Glockenspiel = new(new Partial[] { new(1f, 1f), new(2.76f, 0.25f, 0.45f), new(5.4f, 0.08f, 0.25f) }, 0.002f, 0.28f);
    public static readonly PluckInstrument Bass = new(Waveform.Saw, 4f, new Envelope(0.005f, 0.2f, 0.4f, 0.06f));
    public static readonly PluckInstrument RoundBass = new(Waveform.Triangle, 3f, new Envelope(0.005f, 0.3f, 0.5f, 0.06f));
    public static readonly PluckInstrument ChordPluck = new(Waveform.Square, 3f, new Envelope(0.004f, 0.08f, 0f, 0.06f));
    /// <summary>
    /// Seven cents is a ratio of 2^(7/1200), about 1.004: one saw runs that much sharp and the
    /// other as much flat, 14 cents apart.
    /// </summary>
    public static readonly PluckInstrument Strum = new(Waveform.Saw, 2.5f, new Envelope(0.008f, 0.15f, 0.1f, 0.08f), detuneCents: 7f);
    public static readonly PadInstrument Pad = new(new Envelope(0.35f, 1f, 1f, 0.2f));
    public static readonly HornInstrument Horn = new(new Envelope(0.06f, 0.5f, 0.75f, 0.18f), vibratoDepth: 0.012f);
    public static readonly KickDrum Kick = new();
    public static readonly SnareDrum Snare = new(0xC0FFEEu);
    public static readonly ShakerDrum Shaker = new(0x5EEDu);
}
