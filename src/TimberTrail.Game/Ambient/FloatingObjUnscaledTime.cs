using System.Collections;
using System.Numerics;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Ambient;

/// <summary>Bobs like <see cref="FloatingObj"/>, but in steps of real time, so it keeps moving while the game is paused.</summary>
public sealed class FloatingObjUnscaledTime : Script
{
    public const float Step = 0.02f;

    public float amp = 0.1f;
    /// <summary>0 picks a frequency at random.</summary>
    public float freq;
    public bool randomize;

    private float diff;
    private readonly WaitForRealSeconds wait = new(Step);

    protected override void FirstFrame()
    {
        if (freq == 0f) freq = GameRandom.Range(FloatingObj.MinRandomFreq, FloatingObj.MaxRandomFreq);
        if (randomize) diff = GameRandom.Range(0f, 1f);
        StartRoutine(Float());
    }

    private IEnumerator Float()
    {
        while (true)
        {
            yield return wait;
            Owner.Position += Vector3.UnitY * (MathF.Cos(diff * freq) * amp * Step);
            diff += Step;
        }
    }
}
