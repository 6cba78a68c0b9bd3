using System.Numerics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Demos.Render;

/// <summary>Keeps the camera on a point ahead of and above a target, easing after it rather than locked to it.</summary>
public sealed class RenderDemoCamera : Script
{
    public SceneObject? Target;
    public Vector3 Offset = new(4.5f, 2.4f, -14f);
    public float Rate = 1.6f;

    protected override void FirstFrame() => Owner.Position = Goal();

    protected override void LateFrame()
    {
        float t = 1f - MathF.Exp(-Rate * GameTime.DeltaTime);
        Owner.Position = Vector3.Lerp(Owner.Position, Goal(), t);
    }

    private Vector3 Goal()
    {
        var p = Target?.Position ?? Vector3.Zero;
        // Follow height only a little, so the horizon stays calm while the runner dips over the bridge.
        return new Vector3(p.X + Offset.X, Offset.Y + p.Y * 0.35f, p.Z + Offset.Z);
    }
}
