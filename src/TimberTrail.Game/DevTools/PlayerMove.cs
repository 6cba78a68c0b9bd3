using System.Numerics;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.DevTools;

/// <summary>Walks its object with the arrow keys, relative to the camera or the world, for trying out a level by hand.</summary>
public sealed class PlayerMove : Script
{
    private const float Tiny = 0.001f;

    public float speed = 5f;
    public bool worldDirection;
    public bool rotatePlayer = true;
    public Action? spaceAction;
    public Action? enterAction;

    protected override void Frame()
    {
        var move = new Vector3(GameInput.GetAxis("Horizontal"), 0f, GameInput.GetAxis("Vertical"));
        if (move != Vector3.Zero) Walk(move);
        if (GameInput.GetKeyDown(GameKey.Space)) spaceAction?.Invoke();
        if (GameInput.GetKeyDown(GameKey.Return)) enterAction?.Invoke();
    }

    private void Walk(Vector3 move)
    {
        var reference = Vector3.UnitZ;
        if (!worldDirection)
        {
            var cam = Camera.Main;
            if (cam == null) return;
            reference = Owner.Position - cam.Owner.Position;
        }
        reference.Y = 0f;
        if (reference.Length() <= Tiny) return;
        var turned = Vector3.Transform(move, Facing(reference));
        if (turned.Length() <= Tiny) return;
        Owner.Position += turned * speed * GameTime.DeltaTime;
        if (rotatePlayer) Owner.Rotation = Facing(turned);
    }

    /// <summary>The turn that looks along a level direction with the world's up kept up.</summary>
    private static Quaternion Facing(Vector3 level) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(level.X, level.Z));
}
