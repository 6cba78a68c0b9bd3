using System.Numerics;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// A player's hand that plays a solution through the game's own pointer: one tap a second in (the touch that closes
/// the first level's tutorial, harmless elsewhere), then each stroke once the runner passes its x, dragged along its
/// points at a hand's speed and never further right than a pointer on screen could reach. Points are planned in the
/// world and turned into screen pixels through the camera, as a mouse's would come.
/// </summary>
public sealed class SolutionHand(LevelSolution solution) : IInputSource
{
    /// <summary>World units per second the hand drags at.</summary>
    public const float DragSpeed = 14f;

    /// <summary>The tutorial ignores touches in its first 0.9 s; the tap comes after that.</summary>
    public const int TapFrame = 60;

    /// <summary>Where the tap lands: the top left corner, behind and above the runner, where a stray log harms nothing.</summary>
    public static readonly Vector2 TapPoint = new(8f, 8f);

    /// <summary>How far right of the camera the hand may reach, in world units at the running plane.</summary>
    private const float ReachAhead = 7.5f;

    private int frame;
    private int stroke;
    private int segment;
    private float along;
    private bool down;
    private Vector2 lastScreen = TapPoint;

    public bool Finished => stroke >= solution.Strokes.Count;

    public void Read(ref InputSample sample)
    {
        sample = default;
        sample.PointerPosition = lastScreen;
        int now = frame++;
        if (now == TapFrame) { Touch(ref sample, TapPoint, press: true); return; }
        if (now == TapFrame + 1) { sample.Releases = 1; return; }

        var camera = Camera.Main;
        var runner = PlayerControl.Instance;
        // A stroke waits for the tap, which would otherwise land in the middle of it.
        if (camera == null || runner == null || Finished || now <= TapFrame + 1) return;
        var plan = solution.Strokes[stroke];
        var runnerAt = runner.Owner.Position;

        if (!down)
        {
            if (runnerAt.X < plan.StartAtX) return;
            down = true;
            segment = 0;
            along = 0f;
            Touch(ref sample, ToScreen(camera, Point(plan, 0), runnerAt.Z), press: true);
            return;
        }

        // Advance along the polyline by one frame's drag, held back where the point would be off screen to the right.
        float budget = DragSpeed * GameTime.FixedDeltaTime;
        float reach = camera.Owner.Position.X + ReachAhead;
        while (budget > 0f && segment < plan.Points.Count - 1)
        {
            var from = Point(plan, segment);
            var to = Point(plan, segment + 1);
            float length = Vector2.Distance(from, to);
            float step = MathF.Min(budget, length - along);
            var next = Vector2.Lerp(from, to, length > 0f ? (along + step) / length : 1f);
            if (next.X > reach && next.X > from.X) break;
            along += step;
            budget -= step;
            if (along >= length - 1e-5f) { segment++; along = 0f; }
        }
        if (segment >= plan.Points.Count - 1)
        {
            down = false;
            stroke++;
            sample.Releases = 1;
            return;
        }
        var a = Point(plan, segment);
        var b = Point(plan, segment + 1);
        float l = Vector2.Distance(a, b);
        Touch(ref sample, ToScreen(camera, Vector2.Lerp(a, b, l > 0f ? along / l : 1f), runnerAt.Z), press: false);
    }

    private void Touch(ref InputSample sample, Vector2 screen, bool press)
    {
        lastScreen = screen;
        sample.PointerPosition = screen;
        sample.PointerDown = true;
        sample.TouchCount = 1;
        if (press) sample.Presses = 1;
    }

    private static Vector2 Point(SolutionStroke stroke, int i) => new(stroke.Points[i][0], stroke.Points[i][1]);

    private static Vector2 ToScreen(Camera camera, Vector2 world, float depth)
    {
        var screen = camera.WorldToScreenPoint(new Vector3(world, depth));
        return new Vector2(screen.X, screen.Y);
    }
}
