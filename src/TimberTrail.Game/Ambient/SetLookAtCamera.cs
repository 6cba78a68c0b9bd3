using System.Numerics;
using TimberTrail.Platform.Maths;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Ambient;

/// <summary>Turns an object once, at its first frame, to face the camera; a sign that is read from the front.</summary>
public sealed class SetLookAtCamera : Script
{
    protected override void FirstFrame()
    {
        var cam = Scene?.FindFirst<Camera>();
        if (cam == null) return;
        Owner.Rotation = Orientation.LookRotation(cam.Owner.Position - Owner.Position, Vector3.UnitY);
    }
}
