using System.Numerics;
using TimberTrail.Platform.Physics;

namespace TimberTrail.Platform.Tests.Physics;

/// <summary>
/// What begins in one step is told in the order the colliders were made, not in the order Jitter2's pair table
/// (seeded afresh by every process) happens to hold them: a same-seed run must meet its level events, logs and
/// hazards in the same order every time.
/// </summary>
public class EventOrderTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OverlapsBegunInOneStepAreToldInTheOrderTheirCollidersWereMade(bool triggers)
    {
        var zones = new List<BoxCollider>();
        SphereCollider mover = null!;
        var t = new TestScene(scene =>
        {
            for (int i = 0; i < 8; i++)
                zones.Add(Bodies.Box(scene, "zone " + i, new Vector3(0.1f * i, 5f, 0f), new Vector3(2f, 2f, 2f), trigger: triggers));
            mover = Bodies.Ball(scene, "mover", new Vector3(-10f, 5f, 0f), 0.3f);
            mover.WithBody(kinematic: triggers).useGravity = false;
        });
        t.Tick();
        mover.Owner.Position = new Vector3(0.35f, 5f, 0f);
        t.Tick();

        var told = triggers ? mover.Probe().Entered : mover.Probe().Contacts.Select(c => c.Other).ToList();
        Assert.Equal(zones.Cast<Collider>(), told);
    }
}
