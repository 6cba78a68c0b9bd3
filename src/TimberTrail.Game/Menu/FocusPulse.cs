using System.Numerics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Menu;

/// <summary>
/// Breathes an element a little, on real time, so the eye finds it: the keyboard focus frame, the glow round the play
/// button. With reduced motion it holds still.
/// </summary>
public sealed class FocusPulse : Script
{
    public float depth = 0.05f, speed = 5f;

    private RectTransform? rect;

    protected override void FirstFrame() => rect = GetComponent<RectTransform>();

    protected override void LateFrame()
    {
        if (rect == null) return;
        float s = Core.SettingsStore.ReducedMotion ? 1f : 1f + depth * MathF.Sin(GameTime.RealTime * speed);
        rect.Scale = new Vector2(s);
    }
}
