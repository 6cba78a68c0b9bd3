using System.Numerics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Hud;

/// <summary>
/// The level sign's entrance and exit on real time: it swings in from a little smaller with an overshoot, hangs, then
/// fades and shrinks away, so it never pops. <see cref="Shown"/> is the whole show, in and out.
/// </summary>
public sealed class SignPopIn : Script
{
    public const float In = 0.35f, Hold = 1.9f, Out = 0.3f;
    public const float Shown = In + Hold + Out;

    private float _t = -1f;
    private RectTransform? _rect;

    protected override void Activated()
    {
        _rect = GetComponent<RectTransform>();
        _t = 0f;
        Apply();
    }

    protected override void Frame()
    {
        if (_t < 0f) return;
        _t += GameTime.UnscaledDeltaTime;
        Apply();
        if (_t >= Shown)
        {
            _t = -1f;
            Owner.SetActive(false);
        }
    }

    private void Apply()
    {
        if (_rect == null) return;
        float scale, alpha;
        if (_t < In)
        {
            float u = _t / In;
            // Back-out: past full size by about 8 %, then settle.
            float back = 1f + 2.7f * MathF.Pow(u - 1f, 3f) + 1.7f * MathF.Pow(u - 1f, 2f);
            scale = 0.6f + 0.4f * back;
            alpha = MathF.Min(1f, u * 2f);
        }
        else if (_t < In + Hold)
        {
            scale = 1f;
            alpha = 1f;
        }
        else
        {
            float u = MathF.Min(1f, (_t - In - Hold) / Out);
            scale = 1f - 0.15f * u * u;
            alpha = 1f - u;
        }
        _rect.Scale = new Vector2(scale, scale);
        _rect.Alpha = alpha;
    }
}
