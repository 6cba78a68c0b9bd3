using TimberTrail.Game.Content.Sounds.Instruments;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Effects;

/// <summary>Bright, clean bell tones: the coins and the star chime.</summary>
public static class ChimeSounds
{
    private static readonly MalletInstrument CoinBell = new(new Partial[] { new(1f, 1f), new(2f, 0.22f, 0.6f), new(3f, 0.07f, 0.4f) }, 0.002f, 0.16f);
    private static readonly MalletInstrument Glass = new(new Partial[] { new(1f, 1f), new(2.76f, 0.2f, 0.45f), new(5.4f, 0.06f, 0.3f) }, 0.002f, 0.45f);
    private static readonly (int first, int second)[] CoinNotes = { (83, 88), (84, 91) };

    /// <summary>The classic two-note "ding-ding", a fourth or a fifth up; two so a run of coins does not drone.</summary>
    public static AudioClip Coin(string name, int variant)
    {
        var (first, second) = CoinNotes[variant];
        var seq = new Sequencer(120f, Signal.Frames(0.7f), circular: false);
        var track = seq.NewTrack();
        seq.Play(CoinBell, new Note[] { new(0f, 0.1f, first, 0.8f), new(0.14f, 0.5f, second) }, track);
        return Finish(name, track, -4f);
    }

    /// <summary>Three glassy bells climbing a major chord, with a soft high shimmer over the last.</summary>
    public static AudioClip StarChime(string name)
    {
        var seq = new Sequencer(120f, Signal.Frames(1.5f), circular: false);
        var track = seq.NewTrack();
        seq.Play(Glass, new Note[] { new(0f, 1f, 88, 0.7f), new(0.16f, 1f, 91, 0.8f), new(0.32f, 1f, 96), new(0.36f, 1f, 103, 0.25f) }, track);
        return Finish(name, track, -4f);
    }

    /// <summary>The three-star cheer: a quick run up the major chord on both bells, landing on a ringing chord with a sparkle over it.</summary>
    public static AudioClip Cheer(string name)
    {
        var seq = new Sequencer(120f, Signal.Frames(1.8f), circular: false);
        var track = seq.NewTrack();
        seq.Play(CoinBell, new Note[] { new(0f, 0.1f, 84, 0.6f), new(0.07f, 0.1f, 88, 0.65f), new(0.14f, 0.1f, 91, 0.7f), new(0.21f, 0.1f, 96, 0.75f) }, track);
        seq.Play(Glass, new Note[]
        {
            new(0.3f, 1.2f, 96), new(0.3f, 1.2f, 100, 0.8f), new(0.3f, 1.2f, 103, 0.8f),
            new(0.46f, 1f, 108, 0.3f), new(0.56f, 1f, 112, 0.25f), new(0.66f, 1f, 115, 0.2f),
        }, track);
        return Finish(name, track, -3f);
    }

    private static AudioClip Finish(string name, float[] track, float peakDb)
    {
        Signal.FadeEnds(track, 1, Signal.Frames(0.05f));
        Signal.Normalize(track, peakDb);
        return new AudioClip(name, track);
    }
}
