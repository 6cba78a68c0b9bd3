/*
 * Turns a free drag of the scroll view into whole pages. Releasing the pointer picks a target, and
 * Frame eases the scroll position toward it until it lands or a new press cancels the move. The
 * dots are restyled from the actual position each frame, so they also follow a drag.
 */
using TimberTrail.Game.Content.Ui;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Demos.Ui;

/// <summary>Snaps the level board to the nearest page when the pointer lets go, and lights that page's dot.</summary>
public sealed class UiDemoPager : Script
{
    private const float SnapPerSecond = 10f;

    private float _target;
    private bool _snapping;

    public ScrollView Scroll { get; set; } = null!;
    public Image[] Dots { get; set; } = Array.Empty<Image>();

    protected override void Created()
    {
        Scroll.PointerDown += OnPointerDown;
        Scroll.PointerUp += OnPointerUp;
    }

    /// <summary>
    /// Stops the easing so it does not pull against the finger.
    /// </summary>
    private void OnPointerDown(PointerEvent e) => _snapping = false;

    private void OnPointerUp(PointerEvent e)
    {
        int pages = Dots.Length;
        // A single page would make the division by pages - 1 below divide by zero.
        if (pages < 2) return;
        float page = Scroll.NormalizedPosition * (pages - 1);
        // A short flick turns the page too, not only a drag past the middle.
        float nudge = e.TotalDelta.X < -40f ? 0.35f : e.TotalDelta.X > 40f ? -0.35f : 0f;
        // With two pages, a left flick released at 0.2 gives 0.55, which rounds to page 1.
        _target = Math.Clamp(MathF.Round(page + nudge), 0, pages - 1) / (pages - 1);
        _snapping = true;
    }

    protected override void Frame()
    {
        if (_snapping)
        {
            // The exponential keeps the easing speed the same at any frame rate.
            float k = 1f - MathF.Exp(-SnapPerSecond * GameTime.UnscaledDeltaTime);
            float next = Scroll.NormalizedPosition + (_target - Scroll.NormalizedPosition) * k;
            // Easing alone only creeps closer, so the last 0.002 is jumped.
            if (MathF.Abs(next - _target) < 0.002f) { next = _target; _snapping = false; }
            Scroll.NormalizedPosition = next;
        }
        int current = (int)MathF.Round(Scroll.NormalizedPosition * (Dots.Length - 1));
        for (int i = 0; i < Dots.Length; i++)
        {
            Dots[i].Color = i == current ? UiPalette.Cream : UiPalette.Wood.Shade(0.55f);
            Dots[i].Rect.Scale = new System.Numerics.Vector2(i == current ? 1.15f : 0.85f);
        }
    }
}
