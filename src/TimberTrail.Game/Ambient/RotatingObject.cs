using System.Numerics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Ambient;

/// <summary>Turns an object steadily about its own x axis: a water wheel, a spinning sign.</summary>
public sealed class RotatingObject : Script
{
    public float speed;

    protected override void Frame() =>
        Owner.Rotate(Quaternion.CreateFromAxisAngle(Vector3.UnitX, speed * GameTime.DeltaTime * (MathF.PI / 180f)));
}
