using System.Numerics;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Demos.Road;

/// <summary>
/// A player's hand for the proving ground: as the runner approaches each planned stroke it presses at the stroke's
/// start and drags through its points, never further right than a real pointer could reach on screen, then lets go.
/// Points are planned in the world and turned into screen pixels through the camera, so the drawing goes through the
/// same path as a mouse.
/// </summary>
public sealed class RoadDemoAutoplay(SceneObject runner, RoadDemoStroke[] strokes) : IInputSource
{
    /// <summary>World units per second the hand drags at.</summary>
    public const float DragSpeed = 14f;

    /// <summary>How far right of the camera the hand may reach, in world units at the running plane.</summary>
    private const float ReachAhead = 7.5f;

    private int stroke;
    private float along = -1f;
    private bool down;
    private Vector2 lastScreen;

    public void Read(ref InputSample sample)
    {
        sample = default;
        sample.PointerPosition = lastScreen;
        var camera = Camera.Main;
        if (camera == null || stroke >= strokes.Length) return;
        var plan = strokes[stroke];
        float depth = runner.Position.Z;

        if (!down)
        {
            if (runner.Position.X < plan.BeginAtRunnerX) return;
            down = true;
            along = 0f;
            sample.Presses = 1;
        }
        else
        {
            if (along >= plan.Length)
            {
                down = false;
                stroke++;
                sample.Releases = 1;
                return;
            }
            float reach = plan.AlongAt(camera.Owner.Position.X + ReachAhead);
            along = MathF.Min(MathF.Min(along + DragSpeed * GameTime.FixedDeltaTime, plan.Length), MathF.Max(along, reach));
        }

        var point = plan.PointAt(along);
        var screen = camera.WorldToScreenPoint(new Vector3(point, depth));
        lastScreen = new Vector2(screen.X, screen.Y);
        sample.PointerPosition = lastScreen;
        sample.PointerDown = true;
        sample.TouchCount = 1;
    }
}
