using System.Numerics;
using TimberTrail.Platform.Maths;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Ambient;

/// <summary>Keeps an object facing the camera, aiming a little below it so a figure looks at the player, not over them.</summary>
public sealed class LookAtCamera : Script
{
    public float yOffset = 1f;

    private Camera? cam;

    protected override void FirstFrame() => cam = Scene?.FindFirst<Camera>();

    protected override void Frame()
    {
        if (cam == null) return;
        var target = cam.Owner.Position - new Vector3(0f, yOffset, 0f);
        Owner.Rotation = Orientation.LookRotation(target - Owner.Position, Vector3.UnitY);
    }
}
