using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Editor;

/// <summary>
/// The editor's camera: it looks straight at the running plane, the right button drags the level along under the
/// pointer and the wheel brings it nearer or takes it further, about the point under the pointer.
/// </summary>
public sealed class EditorCamera : Script
{
    public const float DefaultDistance = 24f, MinDistance = 6f, MaxDistance = 160f;

    /// <summary>How much nearer one notch of the wheel brings the camera.</summary>
    private const float ZoomStep = 0.85f;

    /// <summary>Units per second per unit of distance that a held arrow pans.</summary>
    private const float KeyPanRate = 0.6f;

    private Camera camera = null!;
    private bool panning;
    private Vector2 grabbed;

    protected override void Created()
    {
        camera = Owner.GetComponent<Camera>()!;
        Place();
    }

    protected override void Frame()
    {
        // The problem list and a return from a play-test move the look too.
        Place();
        var pointer = GameInput.Pointer.Position;
        if (GameInput.SecondaryDown)
        {
            if (!panning) grabbed = PlaneAt(pointer);
            panning = true;
            // Whatever was under the pointer when the button went down stays under it.
            EditorSession.Look += grabbed - PlaneAt(pointer);
            Place();
        }
        else panning = false;
        // The arrows pan too, a screen's width in about two seconds at any distance.
        float across = Held(GameKey.Right) - Held(GameKey.Left), up = Held(GameKey.Up) - Held(GameKey.Down);
        if (across != 0f || up != 0f)
        {
            EditorSession.Look += new Vector2(across, up) * (EditorSession.Distance * KeyPanRate * Platform.Timing.GameTime.UnscaledDeltaTime);
            Place();
        }
        if (GameInput.Wheel != 0f) Zoom(pointer, MathF.Pow(ZoomStep, GameInput.Wheel));
    }

    /// <summary>Nearer by <paramref name="factor"/> below 1, further above, keeping the point under <paramref name="screen"/> where it is.</summary>
    public void Zoom(Vector2 screen, float factor)
    {
        var before = PlaneAt(screen);
        EditorSession.Distance = Math.Clamp(EditorSession.Distance * factor, MinDistance, MaxDistance);
        Place();
        EditorSession.Look += before - PlaneAt(screen);
        Place();
    }

    private static float Held(GameKey key) => GameInput.GetKey(key) ? 1f : 0f;

    /// <summary>The point of the running plane under a screen point.</summary>
    public Vector2 PlaneAt(Vector2 screen) => RunningPlane.Under(camera, screen) ?? EditorSession.Look;

    public Vector2 ScreenOf(Vector2 plane)
    {
        var s = camera.WorldToScreenPoint(new Vector3(plane, LevelController.zPos));
        return new Vector2(s.X, s.Y);
    }

    private void Place()
    {
        var look = EditorSession.Look;
        Owner.LocalPosition = new Vector3(look.X, look.Y, LevelController.zPos - EditorSession.Distance);
        Owner.LocalRotation = Quaternion.Identity;
    }
}
