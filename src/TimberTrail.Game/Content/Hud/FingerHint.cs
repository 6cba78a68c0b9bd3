using System.Numerics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Hud;

/// <summary>
/// The tutorial's finger, looping on real time: it comes in from below right, taps (a small squash and a ring that
/// spreads and fades at its tip), draws back and comes round again.
/// </summary>
public sealed class FingerHint : Script
{
    public const float Cycle = 1.4f;
    private static readonly Vector2 Away = new(26f, 40f);
    private const float TapAt = 0.45f, TapLength = 0.12f, RingLength = 0.55f;

    public RectTransform? finger;
    public RectTransform? ring;

    private float _t;

    protected override void Activated()
    {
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
        float u = _t / Cycle;
        if (finger != null)
        {
            // In to the touch by TapAt, held for the tap, then back out.
            float down = u < TapAt ? Smooth(u / TapAt) : u < TapAt + TapLength ? 1f : 1f - Smooth((u - TapAt - TapLength) / (1f - TapAt - TapLength));
            bool tapping = u >= TapAt && u < TapAt + TapLength;
            finger.Offset = Away * (1f - down);
            float squash = tapping ? 0.9f : 1f;
            finger.Scale = new Vector2(squash, squash);
        }
        if (ring != null)
        {
            float r = (u - TapAt) * Cycle / RingLength;
            bool on = r >= 0f && r <= 1f;
            ring.Scale = on ? new Vector2(0.4f + 0.9f * r) : Vector2.Zero;
            ring.Alpha = on ? 1f - r : 0f;
        }
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
