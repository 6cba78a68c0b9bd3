using TimberTrail.Platform.Scenes;

namespace TimberTrail.Demos.Stretch;

/// <summary>
/// Two copies of the far landscape, each <see cref="width"/> long, taking turns: once the camera is well into the front
/// copy, the one behind it, out of view by then, moves on past the front one.
/// </summary>
public sealed class StretchDemoLeapfrog : Script
{
    public SceneObject back = null!, front = null!;
    public SceneObject camera = null!;
    public float width = 200f;
    /// <summary>How far into the front copy the camera goes before the one behind moves.</summary>
    public float into = 70f;

    protected override void LateFrame()
    {
        if (camera.Position.X < front.Position.X + into) return;
        back.Position = front.Position with { X = front.Position.X + width };
        (back, front) = (front, back);
    }
}
