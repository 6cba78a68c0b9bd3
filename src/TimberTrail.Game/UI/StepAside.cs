using System.Numerics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.UI;

/// <summary>
/// Makes room for the rate card: while the card shows, the level completed board slides down out of sight and fades,
/// and it comes back once the card has gone, however it went. It moves a wrapper of its own, so the board's
/// animations never fight it.
/// </summary>
public sealed class StepAside : Script
{
    public const float Seconds = 0.3f;
    public const float Distance = 760f;

    public RateCard? rateCard;

    private RectTransform? rect;
    private float progress;

    /// <summary>All the way out of sight.</summary>
    public bool IsAside => progress >= 1f;

    /// <summary>All the way back in its place.</summary>
    public bool IsBack => progress <= 0f;

    protected override void FirstFrame() => rect = GetComponent<RectTransform>();

    protected override void LateFrame()
    {
        float target = rateCard is { IsShowing: true } ? 1f : 0f;
        if (progress == target || rect == null) return;
        float step = GameTime.UnscaledDeltaTime / Seconds;
        progress = target > progress ? MathF.Min(target, progress + step) : MathF.Max(target, progress - step);
        float eased = progress * progress * (3f - 2f * progress);
        rect.AnchoredPosition = new Vector2(0f, Distance * eased);
        rect.Alpha = 1f - eased;
    }
}
