using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Effects;

/// <summary>Soft knocks and thuds: the character being hit, a log laid on the road, a button pressed.</summary>
public static class ImpactSounds
{
    private static readonly (float thump, float body, float grit)[] Hits = { (95f, 340f, 1300f), (78f, 280f, 950f), (112f, 420f, 1700f) };

    /// <summary>A padded "oof" thud: a low thump with a puff of muffled noise, like a body landing on turf.</summary>
    public static AudioClip PlayerHit(string name, int variant)
    {
        var (thump, body, grit) = Hits[variant];
        var b = new EffectBuffer(0.32f);
        b.AddThump(0f, thump * 2f, thump, 0.02f, 1f, 0.07f);
        b.AddNoise(0f, 11u + (uint)variant, body * 0.5f, body * 2f, 1.4f, Envelope.Strike(0.003f, 0.05f));
        b.AddNoise(0f, 23u + (uint)variant, 80f, grit, 0.8f, Envelope.Strike(0.002f, 0.025f));
        return b.Finish(name, -3f);
    }

    /// <summary>The quiet wooden "tok" of a log set down; it repeats while drawing, so it is short and mellow.</summary>
    public static AudioClip LogPlaced(string name)
    {
        var b = new EffectBuffer(0.14f);
        b.AddMode(0f, 430f, 1f, 0.035f);
        b.AddMode(0f, 1160f, 0.45f, 0.018f);
        b.AddMode(0f, 2190f, 0.15f, 0.01f);
        b.AddNoise(0f, 5u, 100f, 1500f, 0.5f, Envelope.Strike(0.001f, 0.008f));
        return b.Finish(name, -9f, fadeIn: 0.001f, fadeOut: 0.02f);
    }

    /// <summary>A small, clean "tick" of a wooden button.</summary>
    public static AudioClip ButtonClick(string name)
    {
        var b = new EffectBuffer(0.09f);
        b.AddMode(0f, 950f, 1f, 0.02f, attack: 0.001f);
        b.AddMode(0f, 2200f, 0.35f, 0.012f, attack: 0.001f);
        b.AddNoise(0f, 7u, 1500f, 5000f, 0.25f, Envelope.Strike(0.0008f, 0.004f));
        return b.Finish(name, -8f, fadeIn: 0.0008f, fadeOut: 0.015f);
    }
}
