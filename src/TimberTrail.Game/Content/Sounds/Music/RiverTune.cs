/*
 * Builds the looping groove by parsing the chart and melody, spreading one-bar patterns over the
 * chords, and adding each part to an Arrangement. The chart's length sets both the loop and the
 * number of drum bars, so chart and melody must keep the same bar count. The samples are mixed
 * only when the clip is first asked for them.
 */
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Music;

/// <summary>
/// The second level tune: a skipping G major groove at 124 BPM, 16 bars (31 s) that loop. A marimba carries
/// the melody, doubled softly by the ocarina, over a walking round bass, strummed off-beats and a warm pad.
/// </summary>
public static class RiverTune
{
    private const float Tempo = 124f;
    /// <summary>
    /// The closing D7 has four notes where the other chords have three, so tone 3 there is the
    /// seventh and not the octave. The melody also ends on that seventh, C, which leads back to the
    /// opening G.
    /// </summary>
    private const string Chart = "G | Em | C | D | G | Em | Am | D | C | D | Bm | Em | C | D | Am | D7";

    private const string Tune =
        "D5:.5 G5:.5 B5:.5 A5:1 G5:.5 D5:1 | E5:.5 G5:.5 B5:.5 A5:1 G5:.5 E5:1 | E5:.5 G5:.5 C6:1 B5:.5 A5:.5 G5:1 | F#5:1.5 E5:.5 D5:1 A5:1 | " +
        "D5:.5 G5:.5 B5:.5 A5:1 G5:.5 D5:1 | E5:.5 G5:.5 B5:.5 D6:1 B5:.5 G5:1 | C6:.5 B5:.5 A5:.5 E5:1 A5:.5 C6:1 | A5:2 F#5:.5 E5:.5 D5:1 | " +
        "G5:1 E5:.5 G5:1 A5:.5 G5:1 | F#5:1 D5:.5 F#5:1 G5:.5 A5:1 | B5:1 A5:.5 F#5:1 D5:.5 F#5:1 | G5:1.5 F#5:.5 E5:1 B4:1 | " +
        "C5:.5 E5:.5 G5:.5 C6:.5 E6:1 C6:1 | D5:.5 F#5:.5 A5:.5 D6:.5 C6:1 A5:1 | C6:1 B5:1 A5:1 E5:1 | F#5:1.5 A5:.5 F#5:1 C5:1";

    /// <summary>
    /// Over G, lowered by 12, this walks 43, 50, 55, 50, 47. Over D7 the third note is 48, the
    /// seventh, where a plain D would give 50.
    /// </summary>
    private static readonly PatternStep[] WalkingBass =
        { new(0f, 0.8f, 0), new(1f, 0.45f, 2, 0.8f), new(2f, 0.8f, 3, 0.9f), new(3f, 0.45f, 2, 0.8f), new(3.5f, 0.4f, 1, 0.7f) };

    /// <summary>
    /// The lighter beat 2.5 hits stand last, and OverChords keeps the pattern's order, so this
    /// part's notes are not sorted by time.
    /// </summary>
    private static readonly PatternStep[] Strums =
    {
        new(1.5f, 0.3f, 0, 0.8f), new(1.5f, 0.3f, 1, 0.8f), new(1.5f, 0.3f, 2, 0.8f),
        new(3.5f, 0.3f, 0, 0.8f), new(3.5f, 0.3f, 1, 0.8f), new(3.5f, 0.3f, 2, 0.8f),
        new(2.5f, 0.2f, 1, 0.55f), new(2.5f, 0.2f, 2, 0.55f),
    };

    private static readonly PatternStep[] Sustained = { new(0f, 3.9f, 0), new(0f, 3.9f, 1), new(0f, 3.9f, 2) };

    private static readonly PatternStep[] KickBeat = { new(0f, 0.5f, 0), new(1.5f, 0.25f, 0, 0.55f), new(2f, 0.5f, 0, 0.9f) };
    private static readonly PatternStep[] SnareBeat = { new(1f, 0.5f, 0, 0.75f), new(3f, 0.5f, 0, 0.75f), new(3.75f, 0.25f, 0, 0.25f) };

    /// <summary>
    /// Hits are a quarter beat apart, about 0.121 seconds at this tempo. ShakerDrum renders 0.11
    /// seconds whatever the note length, so neighbouring hits just clear each other; a faster tempo
    /// would make them overlap.
    /// </summary>
    private static readonly PatternStep[] ShakerBeat =
    {
        new(0f, 0.25f, 0, 0.6f), new(0.25f, 0.25f, 0, 0.3f), new(0.5f, 0.25f, 0, 0.85f), new(0.75f, 0.25f, 0, 0.3f),
        new(1f, 0.25f, 0, 0.6f), new(1.25f, 0.25f, 0, 0.3f), new(1.5f, 0.25f, 0, 0.85f), new(1.75f, 0.25f, 0, 0.3f),
        new(2f, 0.25f, 0, 0.6f), new(2.25f, 0.25f, 0, 0.3f), new(2.5f, 0.25f, 0, 0.85f), new(2.75f, 0.25f, 0, 0.3f),
        new(3f, 0.25f, 0, 0.6f), new(3.25f, 0.25f, 0, 0.3f), new(3.5f, 0.25f, 0, 0.85f), new(3.75f, 0.25f, 0, 0.3f),
    };

    public static AudioClip Render(string name)
    {
        var chart = ChordChart.Parse(Chart);
        int bars = chart.Bars.Length;
        var song = new Arrangement(Sequencer.Loop(Tempo, chart.Beats));
        // Both melody parts hold this same array, so changing its notes after the first Add would
        // change both.
        var melody = Melody.Parse(Tune);
        song.Add(Band.Marimba, melody, pan: 0.15f, gain: 0.55f, echo: 0.3f);
        song.Add(Band.Ocarina, melody, pan: -0.2f, gain: 0.16f);
        song.Add(Band.RoundBass, Arranger.OverChords(chart, WalkingBass, -12), pan: 0f, gain: 0.5f);
        song.Add(Band.Strum, Arranger.OverChords(chart, Strums, 12), pan: -0.4f, gain: 0.09f);
        song.Add(Band.Pad, Arranger.OverChords(chart, Sustained, 12), pan: 0.3f, gain: 0.09f);
        song.Add(Band.Kick, Arranger.Repeat(KickBeat, bars), pan: 0f, gain: 0.55f);
        song.Add(Band.Snare, Arranger.Repeat(SnareBeat, bars), pan: -0.1f, gain: 0.15f);
        song.Add(Band.Shaker, Arranger.Repeat(ShakerBeat, bars), pan: 0.35f, gain: 0.06f);
        // The echo delay is 0.75 of a beat, about 0.36 seconds, and only the marimba sends to it.
        return song.Render(name, peakDb: -6f, echoBeats: 0.75f, echoFeedback: 0.3f);
    }
}
