/*
 * Builds a one-shot clip from a parsed run and hand-placed notes, whose start times count beats
 * from zero. The run's last note, the chord, the bass and the kick meet on beat 1, so moving one
 * means moving the others.
 */
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Music;

/// <summary>Level completed: a quick run up the C major chord into a held, sparkling "ta-da", about two and a half seconds.</summary>
public static class WinJingle
{
    private const float Tempo = 150f;
    private const float Beats = 7f;

    public static AudioClip Render(string name)
    {
        // Seven beats at 150 BPM make 2.8 seconds. As the sequencer is not circular, Mix fades out
        // the last 0.2 seconds.
        var song = new Arrangement(new Sequencer(Tempo, (int)(Beats * AudioClip.SampleRate * 60f / Tempo), circular: false));
        // The lengths must add up to one four-beat bar or Parse throws; four quarter beats put C6
        // on beat 1.
        var run = Melody.Parse("G4:.25 C5:.25 E5:.25 G5:.25 C6:3", legato: 1f);
        song.Add(Band.Marimba, run, pan: 0.1f, gain: 0.6f, echo: 0.3f);
        song.Add(Band.Ocarina, run, pan: -0.15f, gain: 0.3f);
        var chord = new Note[] { new(1f, 3f, 60), new(1f, 3f, 64), new(1f, 3f, 67), new(1f, 3f, 72) };
        song.Add(Band.Pad, chord, pan: 0f, gain: 0.22f);
        song.Add(Band.ChordPluck, chord, pan: 0.3f, gain: 0.12f);
        song.Add(Band.Glockenspiel, new Note[] { new(1.5f, 1f, 88, 0.6f), new(1.75f, 1f, 91, 0.7f), new(2f, 1f, 96, 0.8f), new(2.5f, 1f, 100, 0.5f) },
            pan: 0.45f, gain: 0.16f, echo: 0.6f);
        song.Add(Band.Bass, new Note[] { new(1f, 2.5f, 36), new(4.5f, 0.5f, 43, 0.6f), new(5f, 1f, 36, 0.7f) }, pan: 0f, gain: 0.45f);
        song.Add(Band.Kick, new Note[] { new(1f, 1f, 60), new(5f, 1f, 60, 0.6f) }, pan: 0f, gain: 0.5f);
        // Two growing taps under the run's last short notes lead into beat 1.
        song.Add(Band.Snare, new Note[] { new(0.5f, 0.25f, 60, 0.35f), new(0.75f, 0.25f, 60, 0.5f) }, pan: 0f, gain: 0.2f);
        return song.Render(name, peakDb: -5f, echoBeats: 0.5f, echoFeedback: 0.3f);
    }
}
