using System.Numerics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Demos.Ui;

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
        _rect.Offset = new Vector2(0, From * (1f - EaseOutBack(_elapsed / Seconds)));
    }

    // Passes the target a little and settles back, so the panel lands rather than stops.
    private static float EaseOutBack(float t)
    {
        const float c1 = 1.0f, c3 = c1 + 1f;
        float u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}
