using System.Numerics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Menu;

/// <summary>Breathes the keyboard focus frame a little, on real time, so the eye finds it.</summary>
public sealed class FocusPulse : Script
{
    public const float Depth = 0.05f, Speed = 5f;

    private RectTransform? rect;

    protected override void FirstFrame() => rect = GetComponent<RectTransform>();

    protected override void LateFrame()
    {
        if (rect == null) return;
        float s = 1f + Depth * MathF.Sin(GameTime.RealTime * Speed);
        rect.Scale = new Vector2(s);
    }
}
