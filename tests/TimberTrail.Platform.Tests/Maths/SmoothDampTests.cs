/*
 * Tests for smoothing a value towards a target. The caller keeps the velocity and passes it by
 * reference on each step, so one velocity variable belongs to one smoothed value and must be
 * carried over between calls. The float version is checked against the exact spring formula, and
 * the angle and vector versions against what follows from it.
 */
using System.Numerics;
using TimberTrail.Platform.Maths;

namespace TimberTrail.Platform.Tests.Maths;

public class SmoothDampTests
{
    /// <summary>
    /// A critically damped spring released from rest one unit from its target: x(t) = (1 + ωt)·e^(−ωt) with ω = 2 / smooth
    /// time. The stepped smoothing follows it at any step length the game uses.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.015f, 0.05f)]
    [InlineData(0.1f, 0.015f, 0.1f)]
    [InlineData(0.1f, 0.015f, 0.3f)]
    [InlineData(0.3f, 1f / 60f, 0.3f)]
    [InlineData(0.3f, 1f / 60f, 0.9f)]
    [InlineData(0.3f, 0.1f, 0.6f)]
    public void AStepFromRestFollowsTheCriticallyDampedResponse(float smoothTime, float dt, float at)
    {
        float x = 1f, v = 0f;
        // The end time rarely falls on a whole step, so the formula is evaluated at the time
        // really reached. For 0.05 with steps of 0.015 that is 3 steps, t = 0.045, ωt = 0.9 and an
        // expected value of about 0.773.
        int steps = (int)MathF.Round(at / dt);
        for (int i = 0; i < steps; i++) x = SmoothDamp.Float(x, 0f, ref v, smoothTime, dt);
        float t = steps * dt, omega = 2f / smoothTime;
        float expected = (1f + omega * t) * MathF.Exp(-omega * t);
        Assert.InRange(x, expected - 0.01f, expected + 0.01f);
        Assert.True(x > 0f, "a critically damped approach never crosses its target");
    }

    [Fact]
    public void ItNeverOvershootsAndSettles()
    {
        float x = 2f, v = 0f, previous = x;
        for (int i = 0; i < 200; i++)
        {
            x = SmoothDamp.Float(x, 0f, ref v, 0.1f, 0.015f);
            // With the last value as upper bound, this fails on any step away from the target as
            // well as on crossing it.
            Assert.InRange(x, 0f, previous);
            previous = x;
        }
        Assert.True(x < 1e-4f);
    }

    [Fact]
    public void ASpeedLimitCapsTheApproach()
    {
        float x = 10f, v = 0f;
        // Ten steps of 0.01 at speed 1 can cover at most 0.1, so x stays near 9.9 or above;
        // without the limit it would drop much further.
        for (int i = 0; i < 10; i++) x = SmoothDamp.Float(x, 0f, ref v, 0.1f, 0.01f, maxSpeed: 1f);
        Assert.InRange(x, 9.85f, 10f);
    }

    [Fact]
    public void AZeroStepChangesNothing()
    {
        float v = 3f;
        Assert.Equal(5f, SmoothDamp.Float(5f, 0f, ref v, 0.1f, 0f));
        Assert.Equal(3f, v);
    }

    /// <summary>
    /// Whole turns are removed first: 10 - 350 = -340 becomes 20, and -630 - 90 = -720 becomes 0.
    /// An exact half turn comes out as +180, even from 0 to -180.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(-180f, 180f, 0f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(90f, -630f, 0f)]
    public void TheShorterArcIsTaken(float from, float to, float delta) =>
        Assert.Equal(delta, SmoothDamp.DeltaAngle(from, to), 3);

    [Fact]
    public void AnAngleTurnsTheShortWayAround()
    {
        float a = 350f, v = 0f;
        for (int i = 0; i < 120; i++) a = SmoothDamp.Angle(a, 10f, ref v, 0.3f, 1f / 60f);
        // The result is not wrapped at 360: from 350 it climbs through 360 to 370, which is the
        // same heading as 10.
        Assert.InRange(a, 369.9f, 370.01f);
    }

    [Fact]
    public void AVectorFollowsTheSameResponseAlongItsLine()
    {
        // The vector (3, 0, 4) has length 5, so its length must match a float started at 5, and x
        // / length must stay 3 / 5 = 0.6 if the path is straight.
        var p = new Vector3(3f, 0f, 4f);
        var v = Vector3.Zero;
        float x = 5f, vx = 0f;
        for (int i = 0; i < 20; i++)
        {
            p = SmoothDamp.Vector(p, Vector3.Zero, ref v, 0.1f, 0.015f);
            x = SmoothDamp.Float(x, 0f, ref vx, 0.1f, 0.015f);
        }
        Assert.Equal(x, p.Length(), 4);
        Assert.Equal(0.6f, p.X / p.Length(), 4);
    }
}
