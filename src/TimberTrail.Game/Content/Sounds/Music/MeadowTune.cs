/*
 * Builds the looping tune from three kinds of text and tables: a chord chart, a written melody and
 * one-bar patterns. Render parses the chart first, since its length sets the loop, and the
 * Arranger lays the patterns over its bars. Writing errors throw while Render runs, but the mixing
 * waits until the clip's samples are first asked for.
 */
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Music;

/// <summary>
/// The first level tune: a bouncy C major walk at 120 BPM, 16 bars (32 s) that loop. An ocarina sings the
/// melody over a plucked bass, off-beat chord plucks and a soft pad; a glockenspiel joins for the second half.
/// </summary>
public static class MeadowTune
{
    private const float Tempo = 120f;
    private const string Chart = "C | G | Am | F | C | G | F | G | F | G | Em | Am | F | G | Dm | G";

    /// <summary>
    /// Melody.Parse splits on spaces, so each bar line needs a space on both sides, also where two
    /// strings join. The last bar has no bar line after it, because the closing check would then
    /// find an empty bar and throw. Parse checks the length of each bar but not their number, so
    /// keep sixteen to match Chart.
    /// </summary>
    private const string Tune =
        "E5:1 D5:.5 E5:.5 G5:1 E5:1 | D5:1.5 B4:.5 D5:1 G5:1 | C5:1 B4:.5 C5:.5 E5:1 A5:1 | A5:2 G5:.5 F5:.5 E5:1 | " +
        "E5:1 D5:.5 E5:.5 G5:1 C6:1 | B5:1.5 A5:.5 G5:1 D5:1 | C5:1 F5:1 A5:1 G5:.5 F5:.5 | D5:2.5 r:.5 B4:.5 D5:.5 | " +
        "C6:1 A5:1 F5:1 A5:1 | B5:1 G5:1 D5:1 G5:1 | G5:1.5 E5:.5 B4:1 E5:1 | A5:1.5 G5:.5 E5:1 C5:1 | " +
        "F5:.5 G5:.5 A5:1 C6:.5 A5:.5 F5:1 | G5:.5 A5:.5 B5:1 D6:.5 B5:.5 G5:1 | F5:1 E5:1 D5:1 A4:1 | G4:1.5 B4:.5 D5:1 F5:1";

    /// <summary>
    /// Tone 3 of a three-note chord wraps to the root an octave up: over C, lowered by 12, the line
    /// plays 36, 36, 43, 48, 43.
    /// </summary>
    private static readonly PatternStep[] BassLine =
        { new(0f, 0.7f, 0), new(1.5f, 0.4f, 0, 0.8f), new(2f, 0.7f, 2), new(3f, 0.4f, 3, 0.85f), new(3.5f, 0.4f, 2, 0.8f) };

    private static readonly PatternStep[] OffBeats =
    {
        new(0.5f, 0.2f, 0), new(0.5f, 0.2f, 1), new(0.5f, 0.2f, 2),
        new(1.5f, 0.2f, 0, 0.8f), new(1.5f, 0.2f, 1, 0.8f), new(1.5f, 0.2f, 2, 0.8f),
        new(2.5f, 0.2f, 0), new(2.5f, 0.2f, 1), new(2.5f, 0.2f, 2),
        new(3.5f, 0.2f, 0, 0.8f), new(3.5f, 0.2f, 1, 0.8f), new(3.5f, 0.2f, 2, 0.8f),
    };

    private static readonly PatternStep[] Sustained = { new(0f, 3.9f, 0), new(0f, 3.9f, 1), new(0f, 3.9f, 2) };

    /// <summary>
    /// Tones 3 to 6 lie one and two octaves above the root. Over F (53), raised by 12, they are 77,
    /// 81, 84 and 89.
    /// </summary>
    private static readonly PatternStep[] Arpeggio =
    {
        new(0f, 0.5f, 3), new(0.5f, 0.5f, 4, 0.7f), new(1f, 0.5f, 5, 0.8f), new(1.5f, 0.5f, 4, 0.6f),
        new(2f, 0.5f, 6, 0.8f), new(2.5f, 0.5f, 5, 0.6f), new(3f, 0.5f, 4, 0.7f), new(3.5f, 0.5f, 5, 0.6f),
    };

    /// <summary>
    /// Arranger.Repeat ignores the tone, so the 0 in the drum patterns has no effect.
    /// </summary>
    private static readonly PatternStep[] KickBeat = { new(0f, 0.5f, 0), new(2f, 0.5f, 0, 0.9f), new(2.75f, 0.25f, 0, 0.45f) };
    private static readonly PatternStep[] SnareBeat = { new(1f, 0.5f, 0, 0.8f), new(3f, 0.5f, 0, 0.8f) };

    private static readonly PatternStep[] ShakerBeat =
    {
        new(0f, 0.25f, 0, 0.55f), new(0.5f, 0.25f, 0, 0.9f), new(1f, 0.25f, 0, 0.55f), new(1.5f, 0.25f, 0, 0.9f),
        new(2f, 0.25f, 0, 0.55f), new(2.5f, 0.25f, 0, 0.9f), new(3f, 0.25f, 0, 0.55f), new(3.5f, 0.25f, 0, 0.9f),
        new(3.75f, 0.25f, 0, 0.4f),
    };

    public static AudioClip Render(string name)
    {
        var chart = ChordChart.Parse(Chart);
        int bars = chart.Bars.Length;
        var song = new Arrangement(Sequencer.Loop(Tempo, chart.Beats));
        song.Add(Band.Ocarina, Melody.Parse(Tune), pan: -0.1f, gain: 0.5f, echo: 0.35f);
        song.Add(Band.Bass, Arranger.OverChords(chart, BassLine, -12), pan: 0f, gain: 0.42f);
        song.Add(Band.ChordPluck, Arranger.OverChords(chart, OffBeats, 12), pan: 0.35f, gain: 0.07f);
        song.Add(Band.Pad, Arranger.OverChords(chart, Sustained, 12), pan: -0.35f, gain: 0.1f);
        // Bars count from zero, so bars / 2 = 8 starts the part in the ninth bar, at beat 32 or 16
        // seconds.
        song.Add(Band.Glockenspiel, Arranger.OverChords(chart, Arpeggio, 12, firstBar: bars / 2), pan: 0.45f, gain: 0.08f);
        song.Add(Band.Kick, Arranger.Repeat(KickBeat, bars), pan: 0f, gain: 0.55f);
        song.Add(Band.Snare, Arranger.Repeat(SnareBeat, bars), pan: 0.1f, gain: 0.16f);
        song.Add(Band.Shaker, Arranger.Repeat(ShakerBeat, bars), pan: 0.3f, gain: 0.07f);
        // Mix normalizes the summed parts to this peak, so the gains above only set the balance
        // between parts.
        return song.Render(name, peakDb: -6f);
    }
}
