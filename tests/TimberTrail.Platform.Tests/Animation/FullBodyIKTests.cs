using System.Numerics;
using TimberTrail.Platform.Animation;

namespace TimberTrail.Platform.Tests.Animation;

public sealed class FullBodyIKTests
{
    private sealed class FlatGround(float height) : IGroundProbe
    {
        public bool TryGetGroundHeight(Vector3 from, float maxDrop, out float y)
        {
            y = height;
            return from.Y >= height && from.Y - maxDrop <= height;
        }
    }

    private static readonly Vector3 Sole = new(0f, -0.5f, 0f);

    [Theory]
    // The posed sole is 0.06 above the body's origin.
    [InlineData(0.3f, true, 0.3f)]    // a step up: the foot stands on it, not in it
    [InlineData(0.04f, true, 0.04f)]  // just under a hovering sole: planted
    [InlineData(-0.4f, true, 0.06f)]  // far below: the foot is left where the animation put it
    [InlineData(0.3f, false, 0.06f)]  // switched off: the pose is the animation's alone
    public void A_foot_is_planted_on_the_ground_under_it_while_enabled(float ground, bool enabled, float soleHeight)
    {
        FullBodyIK ik = null!;
        var test = new TestScene(s =>
        {
            var body = s.Create("Body");
            var thigh = s.Create("Thigh", body);
            thigh.LocalPosition = new Vector3(0f, 1f, 0f);
            thigh.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f);
            var shin = s.Create("Shin", thigh);
            shin.LocalPosition = new Vector3(0f, -0.5f, 0f);
            shin.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.7f);
            ik = body.AddScript(new FullBodyIK { Ground = new FlatGround(ground), enabled = enabled });
            ik.Legs.Add(new IkLeg(thigh, shin, Sole));
        });
        var leg = ik.Legs[0];
        float thighLength = Vector3.Distance(leg.Upper.Position, leg.Lower.Position);
        var before = leg.Lower.TransformPoint(Sole);

        test.Tick(3);

        var after = leg.Lower.TransformPoint(Sole);
        Assert.Equal(soleHeight, after.Y, 2);
        Assert.Equal(before.X, after.X, 4);
        Assert.Equal(before.Z, after.Z, 4);
        Assert.Equal(thighLength, Vector3.Distance(leg.Upper.Position, leg.Lower.Position), 4);
        Assert.True(leg.Lower.Position.Z > 0f, "the knee still bends forward");
    }
}
