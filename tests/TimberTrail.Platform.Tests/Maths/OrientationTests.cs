/*
 * Tests for building rotations from directions. They turn the unit axes by the result and check
 * where those land, so they do not depend on the quaternion's sign. Forward is +Z, up is +Y, and
 * yaw is measured in degrees from +Z towards +X.
 */
using System.Numerics;
using TimberTrail.Platform.Maths;

namespace TimberTrail.Platform.Tests.Maths;

public class OrientationTests
{
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-1f, 2f, -3f)]
    [InlineData(0f, -1f, 0.001f)]
    public void ALookRotationPointsItsForwardAlongTheDirectionAndKeepsItsUpUpward(float x, float y, float z)
    {
        var forward = Vector3.Normalize(new Vector3(x, y, z));
        var q = Orientation.LookRotation(forward, Vector3.UnitY);
        Assert.True(Vector3.Distance(forward, Vector3.Transform(Vector3.UnitZ, q)) < 1e-4f);
        var right = Vector3.Transform(Vector3.UnitX, q);
        Assert.True(MathF.Abs(right.Y) < 1e-3f, "no roll: the right axis stays level");
        Assert.True(Vector3.Transform(Vector3.UnitY, q).Y >= -1e-4f, "up stays on the upper side");
    }

    [Fact]
    public void AStraightUpLookAndAZeroDirectionStillGiveARotation()
    {
        // Looking along the up vector leaves no sideways axis to derive from the two, so only the
        // forward direction is checked.
        var up = Orientation.LookRotation(Vector3.UnitY, Vector3.UnitY);
        Assert.True(Vector3.Distance(Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, up)) < 1e-4f);
        Assert.Equal(Quaternion.Identity, Orientation.LookRotation(Vector3.Zero, Vector3.UnitY));
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(-1f, 0f, -90f)]
    public void YawTowardDropsPitchAndReadsBackAsItsDegrees(float x, float z, float degrees)
    {
        // The height of 5 must be ignored: (1, 5, 0) gives the same 90 degrees as (1, 0, 0).
        var q = Orientation.YawToward(new Vector3(x, 5f, z));
        // 180 and -180 are the same heading, so for a half turn only the size is compared.
        Assert.Equal(degrees, MathF.Abs(degrees) == 180f ? MathF.Abs(Orientation.YawDegrees(q)) : Orientation.YawDegrees(q), 3);
        Assert.True(MathF.Abs(Vector3.Transform(Vector3.UnitZ, q).Y) < 1e-5f);
        Assert.Equal(Orientation.YawDegrees(Orientation.Yaw(degrees)), Orientation.YawDegrees(q), 3);
    }

    [Fact]
    public void YawTowardStraightUpKeepsNoTurn() => Assert.Equal(Quaternion.Identity, Orientation.YawToward(Vector3.UnitY));
}
