using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Music;

/// <summary>
/// Game over: a muted horn slides down four steps, "wah, wah, wah, waaah", over a bass that follows it down,
/// then a soft marimba plink to say it is fine to try again. Playful, never harsh.
/// </summary>
public static class LoseJingle
{
    private const float Tempo = 100f;
    private const float Beats = 7.5f;

    public static AudioClip Render(string name)
    {
        var song = new Arrangement(new Sequencer(Tempo, (int)(Beats * AudioClip.SampleRate * 60f / Tempo), circular: false));
        song.Add(Band.Horn, Melody.Parse("G4:1 F#4:1 F4:1 r:1", legato: 0.8f), pan: 0f, gain: 0.5f, echo: 0.25f);
        song.Add(Band.Horn, new Note[] { new(3f, 2.2f, 64) }, pan: 0f, gain: 0.5f, echo: 0.25f);
        song.Add(Band.RoundBass, new Note[] { new(0f, 0.8f, 48), new(1f, 0.8f, 47), new(2f, 0.8f, 46), new(3f, 2.2f, 45) }, pan: 0f, gain: 0.35f);
        song.Add(Band.Pad, new Note[] { new(3f, 2.2f, 57), new(3f, 2.2f, 60), new(3f, 2.2f, 64) }, pan: -0.2f, gain: 0.12f);
        song.Add(Band.Marimba, new Note[] { new(5.75f, 1f, 72, 0.6f), new(6f, 1f, 76, 0.8f) }, pan: 0.3f, gain: 0.35f, echo: 0.4f);
        return song.Render(name, peakDb: -5f, echoBeats: 0.5f, echoFeedback: 0.25f);
    }
}
