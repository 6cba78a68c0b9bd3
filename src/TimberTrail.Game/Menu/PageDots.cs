using System.Numerics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Menu;

/// <summary>
/// The level board's page dots: the dot of the page in view is gold and larger, and the glow moves between them as
/// the pages slide, so a swipe halfway shows two half-lit dots.
/// </summary>
public sealed class PageDots : Script
{
    public const float RestScale = 0.75f, LitScale = 1.15f;

    public ScrollView? scroll;
    public Image[] dots = Array.Empty<Image>();
    public Color32 rest, lit;

    protected override void LateFrame()
    {
        if (scroll == null || dots.Length == 0) return;
        // The strip's position runs 0..1 across all pages; each dot is lit by how near its page is.
        float at = scroll.NormalizedPosition * (dots.Length - 1);
        for (int i = 0; i < dots.Length; i++)
        {
            float light = MathF.Max(0f, 1f - MathF.Abs(at - i));
            dots[i].Color = Color32.Lerp(rest, lit, light);
            dots[i].Rect.Scale = new Vector2(RestScale + (LitScale - RestScale) * light);
        }
    }
}
