using System.Numerics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Demos;

/// <summary>Drops its element in from above the screen with an ease-out, on real time like every menu animation.</summary>
public sealed class UiDemoSlideIn : Script
{
    public float Seconds { get; set; } = 0.4f;
    public float From { get; set; } = -760f;

    private float _elapsed;
    private RectTransform _rect = null!;

    protected override void Created()
    {
        _rect = GetComponent<RectTransform>()!;
        _rect.Offset = new Vector2(0, From);
    }

    protected override void Frame()
    {
        if (_elapsed >= Seconds) return;
        _elapsed = MathF.Min(Seconds, _elapsed + GameTime.UnscaledDeltaTime);
        float t = 1f - _elapsed / Seconds;
        // Cubic ease-out with a small overshoot, so the panel lands rather than stops.
        float eased = 1f - t * t * t;
        float overshoot = MathF.Sin(eased * MathF.PI) * 0.04f;
        _rect.Offset = new Vector2(0, From * (1f - eased) + From * -overshoot * (1f - eased));
    }
}
