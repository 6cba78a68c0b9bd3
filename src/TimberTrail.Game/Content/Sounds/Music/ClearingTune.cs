using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Music;

/// <summary>
/// The menu's tune: an unhurried F major lullaby at 84 BPM, 16 bars (46 s) that loop. A marimba picks the melody
/// over a warm pad and a slow round bass, with a glockenspiel echo in the second half; no drums, so the menu rests.
/// </summary>
public static class ClearingTune
{
    private const float Tempo = 84f;
    private const string Chart = "F | C | Dm | Bb | F | C | Bb | C | Dm | Am | Bb | F | Gm | C | Bb | C";

    private const string Tune =
        "A4:1 C5:1 F5:1.5 E5:.5 | E5:1 D5:1 C5:2 | D5:1 F5:1 A5:1.5 G5:.5 | F5:2 D5:1 r:1 | " +
        "A4:1 C5:1 F5:1.5 G5:.5 | A5:1 G5:1 E5:2 | D5:1 F5:1 D5:1 Bb4:1 | C5:3 r:1 | " +
        "D5:1 E5:1 F5:1.5 A5:.5 | E5:2 C5:1 E5:1 | D5:1.5 F5:.5 Bb5:1 A5:1 | A5:2 F5:1 r:1 | " +
        "G5:1 Bb5:1 A5:1 G5:1 | E5:1.5 G5:.5 C6:2 | Bb5:1 A5:1 G5:1 F5:1 | E5:2 G4:1 C5:1";

    private static readonly PatternStep[] SlowBass = { new(0f, 1.8f, 0), new(2f, 1.8f, 2, 0.8f) };

    private static readonly PatternStep[] Sustained = { new(0f, 3.9f, 0), new(0f, 3.9f, 1), new(0f, 3.9f, 2) };

    private static readonly PatternStep[] Ripple =
        { new(0.5f, 0.4f, 0, 0.6f), new(1f, 0.4f, 1, 0.5f), new(1.5f, 0.4f, 2, 0.6f), new(2.5f, 0.4f, 1, 0.5f), new(3f, 0.4f, 2, 0.5f) };

    public static AudioClip Render(string name)
    {
        var chart = ChordChart.Parse(Chart);
        var song = new Arrangement(Sequencer.Loop(Tempo, chart.Beats));
        var melody = Melody.Parse(Tune);
        song.Add(Band.Marimba, melody, pan: -0.1f, gain: 0.5f, echo: 0.35f);
        song.Add(Band.Ocarina, melody, pan: 0.2f, gain: 0.09f);
        song.Add(Band.Glockenspiel, Arranger.OverChords(chart, Ripple, 12), pan: 0.35f, gain: 0.1f);
        song.Add(Band.RoundBass, Arranger.OverChords(chart, SlowBass, -12), pan: 0f, gain: 0.55f);
        song.Add(Band.Pad, Arranger.OverChords(chart, Sustained, 0), pan: -0.3f, gain: 0.16f);
        return song.Render(name, peakDb: -8f, echoBeats: 1f, echoFeedback: 0.35f);
    }
}
