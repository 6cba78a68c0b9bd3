using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Hud;

/// <summary>
/// The drawing lesson's hand, looping on real time over the gap in the world: it comes in, presses before the gap,
/// drags across it in a low arch leaving a dotted trail, lifts past it and fades with its trail. The path is taken
/// through the camera each frame, so the hand stays on the gap while the camera follows the runner.
/// </summary>
public sealed class DragHintHand : Script
{
    public const float Cycle = 2.4f;

    /// <summary>Phases of one cycle, as fractions: in, press, drag, lift, fade.</summary>
    public const float PressAt = 0.14f, DragAt = 0.22f, LiftAt = 0.7f, FadeAt = 0.8f;

    /// <summary>How high over the ground line the road's middle bows, in world units, as a drawn road over a gap does.</summary>
    public const float Arch = 0.7f;

    private static readonly Vector2 Away = new(40f, 70f);

    public DragLesson? lesson;
    public RectTransform? hand;
    public RectTransform? ring;
    public RectTransform? caption;
    public RectTransform[] dots = Array.Empty<RectTransform>();

    private float _t;
    private RectTransform? _rect;

    /// <summary>How far along the drag the hand is, 0 at the press and 1 at the lift.</summary>
    public float Progress { get; private set; }

    protected override void Activated()
    {
        _rect = GetComponent<RectTransform>();
        _t = 0f;
        Apply();
    }

    protected override void Frame()
    {
        _t += GameTime.UnscaledDeltaTime;
        if (_t >= Cycle) _t -= Cycle;
        Apply();
    }

    private void Apply()
    {
        var camera = Camera.Main;
        if (lesson == null || camera == null || _rect == null || hand == null) return;
        if (!Matrix3x2.Invert(_rect.ScreenMatrix, out var toLocal)) return;

        float u = _t / Cycle;
        Progress = u < DragAt ? 0f : u < LiftAt ? Smooth((u - DragAt) / (LiftAt - DragAt)) : 1f;
        float fade = u < FadeAt ? 1f : 1f - (u - FadeAt) / (1f - FadeAt);

        hand.AnchoredPosition = PathPoint(camera, toLocal, Progress);
        float arriving = u < PressAt ? 1f - Smooth(u / PressAt) : 0f;
        float leaving = u < LiftAt ? 0f : Smooth(MathF.Min(1f, (u - LiftAt) / (FadeAt - LiftAt)));
        hand.Offset = Away * (arriving + 0.6f * leaving);
        bool pressed = u >= PressAt && u < LiftAt;
        float squash = pressed ? 0.9f : 1f;
        hand.Scale = new Vector2(squash, squash);
        hand.Alpha = (1f - arriving) * fade;

        if (ring != null)
        {
            float r = (u - PressAt) / (DragAt - PressAt + 0.15f);
            bool on = r >= 0f && r <= 1f;
            ring.AnchoredPosition = PathPoint(camera, toLocal, 0f);
            ring.Scale = on ? new Vector2(0.4f + 0.9f * r) : Vector2.Zero;
            ring.Alpha = on ? 1f - r : 0f;
        }

        for (int i = 0; i < dots.Length; i++)
        {
            float at = dots.Length == 1 ? 0f : i / (float)(dots.Length - 1);
            dots[i].AnchoredPosition = PathPoint(camera, toLocal, at);
            dots[i].Alpha = at <= Progress && u >= DragAt ? fade : 0f;
        }

        if (caption != null)
        {
            // Over the middle of the gap, high enough to clear the hand at the top of its arch.
            var top = PathPoint(camera, toLocal, 0.5f);
            caption.AnchoredPosition = new Vector2(top.X, top.Y - 150f);
        }
    }

    /// <summary>The point <paramref name="along"/> the way across, in this element's layout units.</summary>
    private Vector2 PathPoint(Camera camera, Matrix3x2 toLocal, float along)
    {
        var from = lesson!.From;
        var to = lesson.To;
        var world = Vector2.Lerp(from, to, along) + new Vector2(0f, Arch * 4f * along * (1f - along));
        var screen = camera.WorldToScreenPoint(new Vector3(world, LevelController.zPos));
        return Vector2.Transform(new Vector2(screen.X, screen.Y), toLocal);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
