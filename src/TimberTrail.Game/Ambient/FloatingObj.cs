using System.Numerics;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Ambient;

/// <summary>Bobs an object about its start: its velocity swings with amplitude <see cref="amp"/>, so it never drifts away.</summary>
public sealed class FloatingObj : Script
{
    public const float MinRandomFreq = 2f, MaxRandomFreq = 3f;

    public float amp = 0.1f;
    /// <summary>0 picks a frequency at random.</summary>
    public float freq;
    public bool randomize;
    public bool horizontal;
    public bool horizontalWorld;

    private float diff;

    public float Diff => diff;

    protected override void FirstFrame()
    {
        if (freq == 0f) freq = GameRandom.Range(MinRandomFreq, MaxRandomFreq);
        if (randomize) diff = GameRandom.Range(0f, 1f);
        if (GameRandom.Range(0, 2) == 0) freq = -freq;
    }

    protected override void Frame()
    {
        var d = !horizontal ? Vector3.UnitY : horizontalWorld ? Vector3.UnitX : Owner.Forward;
        float dt = GameTime.DeltaTime;
        Owner.Position += d * (MathF.Cos(diff * freq) * amp * dt);
        diff += dt;
    }
}
