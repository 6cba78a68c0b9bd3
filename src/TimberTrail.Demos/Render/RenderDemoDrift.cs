using System.Numerics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Demos.Render;

/// <summary>Drifts an object slowly along x and brings it round again past the far end, like clouds in the wind.</summary>
public sealed class RenderDemoDrift : Script
{
    public float Speed = 0.4f;
    public float MinX = -90f;
    public float MaxX = 90f;

    protected override void Frame()
    {
        var p = Owner.LocalPosition + new Vector3(Speed * GameTime.DeltaTime, 0, 0);
        if (p.X > MaxX) p.X = MinX;
        Owner.LocalPosition = p;
    }
}
