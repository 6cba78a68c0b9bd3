using System.Numerics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Ambient;

/// <summary>Turns an object steadily about the world's up axis.</summary>
public sealed class Rotate : Script
{
    public float speed = 20f;

    protected override void Frame() =>
        Owner.Rotate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, speed * GameTime.DeltaTime * (MathF.PI / 180f)), local: false);
}
