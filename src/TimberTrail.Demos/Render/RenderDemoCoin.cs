/*
 * Animates one coin from a running clock: Created remembers its resting place, its emitter and the
 * first burst time, and Frame then turns it, bobs it and starts a burst when one is due.
 */
using System.Numerics;
using TimberTrail.Platform.Rendering.Particles;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Demos.Render;

/// <summary>Spins and bobs a coin and, on its turn, throws a sparkle burst from it.</summary>
public sealed class RenderDemoCoin : Script
{
    public float SpinDegreesPerSecond = 140f;
    public float SparkleEvery = 3f;
    /// <summary>
    /// Copied once by Created; changing it after that has no effect.
    /// </summary>
    public float SparkleDelay;

    private Vector3 _home;
    private float _clock;
    private float _nextSparkle;
    private ParticleEmitter? _sparkle;

    protected override void Created()
    {
        _home = Owner.LocalPosition;
        _sparkle = GetComponent<ParticleEmitter>();
        _nextSparkle = SparkleDelay;
    }

    protected override void Frame()
    {
        float dt = GameTime.DeltaTime;
        _clock += dt;
        Owner.Rotate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, SpinDegreesPerSecond * MathF.PI / 180f * dt));
        // Set from _home rather than added to the current position, so the bobbing cannot drift;
        // the home x shifts the phase between coins.
        Owner.LocalPosition = _home + new Vector3(0, MathF.Sin(_clock * 2.4f + _home.X) * 0.06f, 0);
        if (_clock >= _nextSparkle)
        {
            // Steps the schedule from its own last value, not from the clock, so a late frame does
            // not push back later bursts.
            _nextSparkle += SparkleEvery;
            _sparkle?.Play();
        }
    }
}
