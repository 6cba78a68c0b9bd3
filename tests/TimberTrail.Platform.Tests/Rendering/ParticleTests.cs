/*
 * Checks the particle emitter: lifetime, emission rate, capacity, motion, looks by age and
 * allocation. Make builds a scene with one emitter, configures it through the callback and runs
 * the first frame, so a test can call Play and count time from there. Tests then advance the scene
 * and read AliveCount, the particles in Alive, or Evaluate, which turns a particle into its
 * current position, size and colour.
 */
using System.Numerics;
using TimberTrail.Platform.Rendering.Particles;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Platform.Tests.Rendering;

public class ParticleTests
{
    private static (TestScene t, ParticleEmitter e) Make(Action<ParticleEmitter> setup)
    {
        ParticleEmitter e = null!;
        var t = new TestScene(s =>
        {
            e = s.Create("Fx").AddScript<ParticleEmitter>();
            setup(e);
        });
        t.Tick();   // the first frame of a scene has no frame time
        return (t, e);
    }

    [Fact]
    public void ABurstLivesItsLifetimeAndIsGone()
    {
        var (t, e) = Make(e => { e.BurstCount = 20; e.LifetimeMin = e.LifetimeMax = 0.5f; e.Capacity = 32; });
        e.Play();
        Assert.Equal(20, e.AliveCount);
        // 0.45 s stops short of the 0.5 s lifetime and the next 0.1 s goes past it, so rounding to
        // whole frames does not decide the result.
        t.RunFor(0.45f);
        Assert.Equal(20, e.AliveCount);
        t.RunFor(0.1f);
        Assert.Equal(0, e.AliveCount);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void ParticlesFreezeAtTimeScaleZero()
    {
        var (t, e) = Make(e => { e.BurstCount = 5; e.LifetimeMin = e.LifetimeMax = 1f; e.Rate = 30; e.Looping = true; });
        e.Play();
        t.Tick(10);
        var before = e.Alive.ToArray();
        // The scale is static and outlives this scene, so it is put back to 1 below, which also
        // shows that motion resumes.
        GameTime.TimeScale = 0f;
        t.Tick(120);
        // Comparing whole arrays also rules out new particles: at a rate of 30, this many running
        // frames would have added some.
        Assert.Equal(before, e.Alive.ToArray());
        GameTime.TimeScale = 1f;
        t.Tick();
        Assert.NotEqual(before[0].Position, e.Alive[0].Position);
    }

    [Fact]
    public void GravityPullsAndTheConeAims()
    {
        var (t, e) = Make(e =>
        {
            e.BurstCount = 50; e.Capacity = 50; e.Spread = 10f; e.Direction = Vector3.UnitX; e.SpeedMin = e.SpeedMax = 4f;
            e.Gravity = new Vector3(0, -10, 0); e.LifetimeMin = e.LifetimeMax = 5f;
        });
        e.Play();
        // This comes before any tick, since gravity would soon bend the velocities out of the
        // cone. The extra 0.01 degrees absorbs rounding.
        foreach (var p in e.Alive) Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitX) > MathF.Cos(10.01f * MathF.PI / 180f));
        t.RunFor(1f);
        // One second of gravity adds -10, and the cone gives at most 4 * sin(10°), about 0.69, up
        // or down. Values so lie between about -10.7 and -9.3, with 0.1 to spare for frame timing.
        foreach (var p in e.Alive) Assert.InRange(p.Velocity.Y, -10.8f, -9.2f);
    }

    [Fact]
    public void AStreamEmitsAtItsRateForItsDurationAndNeverPastCapacity()
    {
        var (t, e) = Make(e => { e.Rate = 60; e.Duration = 0.5f; e.LifetimeMin = e.LifetimeMax = 10f; e.Capacity = 100; });
        e.Play();
        t.RunFor(1f);
        // 60 per second for 0.5 s makes 30, and with a 10 s lifetime none has died yet.
        Assert.InRange(e.AliveCount, 29, 31);
        Assert.False(e.IsEmitting);
        e.Capacity = 10;
        e.Play();
        // About 30 were alive when Capacity was lowered, so the new limit must hold as soon as
        // Play returns.
        Assert.Equal(10, e.AliveCount);
    }

    [Fact]
    public void LocalParticlesTravelWithTheirObject()
    {
        var (t, e) = Make(e => { e.BurstCount = 1; e.SpeedMin = e.SpeedMax = 0f; e.Gravity = Vector3.Zero; e.Space = ParticleSpace.Local; });
        e.Play();
        e.Owner.LocalPosition = new Vector3(5, 0, 0);
        t.Tick();
        // Speed and gravity are zero, so the offset of 5 can come only from the object, which
        // moved after the particle was emitted.
        e.Evaluate(e.Alive[0], out var pos, out _, out _);
        Assert.Equal(new Vector3(5, 0, 0), pos);
    }

    [Fact]
    public void SizeAndColourFollowTheParticlesAge()
    {
        var (t, e) = Make(e =>
        {
            e.BurstCount = 1; e.LifetimeMin = e.LifetimeMax = 1f; e.StartSize = 1f; e.EndSize = 0f; e.SizeJitter = 0f;
            e.StartColor = new Platform.Rendering.Color32(255, 0, 0, 255); e.EndColor = new Platform.Rendering.Color32(0, 0, 255, 0);
        });
        e.Play();
        t.RunFor(0.5f);
        e.Evaluate(e.Alive[0], out _, out float size, out var color);
        // Halfway through its life the particle has size 0.5, with red and alpha near 127. The
        // ranges allow for frame timing, and SizeJitter is 0 so that no variation blurs the size.
        Assert.InRange(size, 0.48f, 0.52f);
        Assert.InRange(color.A, 120, 135);
        Assert.InRange(color.R, 120, 135);
    }

    [Fact]
    public void EmittingAllocatesNothingAfterWarmUp()
    {
        var (t, e) = Make(e => { e.Capacity = 200; e.Rate = 120; e.Looping = true; e.BurstCount = 20; e.LifetimeMin = 0.2f; e.LifetimeMax = 0.6f; });
        e.Play();
        t.Tick(120);
        long allocated = SteadyAllocation.Least(() =>
        {
            for (int i = 0; i < 120; i++)
            {
                // Playing again on every tenth frame brings Play and its burst into the
                // measurement, not just the steady stream.
                if (i % 10 == 0) e.Play();
                t.Tick();
            }
        });
        Assert.True(allocated == 0, $"{allocated} bytes allocated over 120 frames of emission");
    }
}
