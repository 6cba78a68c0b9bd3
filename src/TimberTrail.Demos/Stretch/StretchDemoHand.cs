using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Demos.Stretch;

/// <summary>
/// A player's hand for the stretch: it keeps drawing a level road a little ahead of the runner, never further right
/// than a pointer on screen could reach, rising gently onto whatever rock lies ahead, easing down off it toward the
/// sea road's height, and
/// lifts every few metres to start the next stroke where the last one ended.
/// </summary>
public sealed class StretchDemoHand(SceneObject runner, float beginAtX, float roadY) : IInputSource
{
    public const float DragSpeed = 14f;
    public const float ReachAhead = 7.5f;
    public const float StrokeLength = 24f;
    /// <summary>Rise or fall of the road per unit along it.</summary>
    public const float MaxSlope = 0.7f;
    /// <summary>Over open water the road eases back toward the sea road's height, so platforms stop climbing for ever.</summary>
    public const float SeaSlope = 0.25f;
    /// <summary>How far ahead of the pointer the hand looks for rock to climb onto, and in how many places.</summary>
    public const float LookAhead = 6f;
    public const int Probes = 7;
    /// <summary>The road lies this much over the rock it follows.</summary>
    public const float OverGround = 0.12f;
    /// <summary>
    /// Rock tops are looked for from this far above the road: anything lower would meet the runner's head, so the road
    /// climbs onto it; a slab that holds the probe's start is high enough to run under.
    /// </summary>
    public const float ProbeAbove = 3f, ProbeDepth = 8f;

    private static readonly int GroundMask = 1 << CollisionLayers.Terrain;

    private bool down;
    private float x, y, strokeStart;
    private Vector2 lastScreen;

    public int Strokes { get; private set; }

    /// <summary>The end of the road drawn so far, in the world.</summary>
    public Vector2 RoadEnd => new(x, y);

    public void Read(ref InputSample sample)
    {
        sample = default;
        sample.PointerPosition = lastScreen;
        var camera = Camera.Main;
        var scene = Scene.Active;
        if (camera == null || scene == null || runner.Position.X < beginAtX) return;
        var feet = runner.Position;

        float reach = camera.Owner.Position.X + ReachAhead - x;
        if (!down)
        {
            if (reach <= 0f) return;
            if (x < feet.X + 1.5f)
            {
                x = feet.X + 1.5f;
                y = feet.Y + OverGround;
            }
            down = true;
            strokeStart = x;
            sample.Presses = 1;
            Strokes++;
        }
        else
        {
            // A pointer held still keeps laying logs where it is: lift until the camera has moved on.
            if (x - strokeStart >= StrokeLength || reach <= 0f)
            {
                down = false;
                sample.Releases = 1;
                return;
            }
            float step = MathF.Min(DragSpeed * GameTime.FixedDeltaTime, reach);
            x += step;
            float slope = Ground(scene, feet.Z, out float target) ? MaxSlope : SeaSlope;
            if (slope == SeaSlope) target = roadY + OverGround;
            y += Math.Clamp(target - y, -slope * step, slope * step);
        }

        var screen = camera.WorldToScreenPoint(new Vector3(x, y, feet.Z));
        lastScreen = new Vector2(screen.X, screen.Y);
        sample.PointerPosition = lastScreen;
        sample.PointerDown = true;
        sample.TouchCount = 1;
    }

    /// <summary>The highest rock top just ahead of the pointer that the road must climb onto.</summary>
    private bool Ground(Scene scene, float z, out float top)
    {
        top = float.NegativeInfinity;
        for (int i = 0; i < Probes; i++)
        {
            var from = new Vector3(x + LookAhead * i / (Probes - 1), y + ProbeAbove, z);
            if (scene.Physics.Raycast(from, -Vector3.UnitY, ProbeDepth, GroundMask, out var hit))
                top = MathF.Max(top, hit.Point.Y + OverGround);
        }
        return top > float.NegativeInfinity;
    }
}
