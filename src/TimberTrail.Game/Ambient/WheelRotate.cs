using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Ambient;

/// <summary>A drawn wheel that shows the turn of its physics wheel.</summary>
public sealed class WheelRotate : Script
{
    public PhysicsWheel? wc;

    protected override void PhysicsStep()
    {
        if (wc == null) return;
        wc.GetWorldPose(out _, out var rotation);
        Owner.Rotation = rotation;
    }
}
