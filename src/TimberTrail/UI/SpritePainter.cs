/*
 * Paints a sprite by laying raylib shapes over one another from back to front, so the order of the
 * calls makes the picture: what a later shape leaves uncovered shows as shadow, rim or shading.
 * Draw chooses one routine by the sprite's kind, and that routine works from the box's size and
 * the one colour passed in. Coordinates start at (0, 0), so the current matrix decides where the
 * box lands. Drop shadows reach past the box's lower edge.
 */
using System.Numerics;
using Raylib_cs;
using TimberTrail.Platform.UI;

namespace TimberTrail.UI;

/// <summary>
/// Draws an image's sprite in its box (local layout units): soft-shadowed rounded shapes with a darker rim and a
/// gloss on top, wooden plank panels and icons.
/// </summary>
internal sealed class SpritePainter
{
    private const float PlankHeight = 62f;

    private readonly IconPainter _icons = new();

    /// <summary>
    /// A fully transparent colour draws nothing, a missing sprite becomes a flat rectangle, and a
    /// kind without a case leaves the box empty.
    /// </summary>
    public void Draw(Sprite? sprite, Vector2 size, UiColor color)
    {
        if (color.A == 0) return;
        if (sprite == null)
        {
            Raylib.DrawRectangleRec(new Rectangle(0, 0, size.X, size.Y), color.ToRaylib());
            return;
        }
        switch (sprite.Kind)
        {
            case SpriteKind.RoundedRect: RoundedRect(sprite, size, color); break;
            case SpriteKind.Circle: Circle(sprite, size, color); break;
            case SpriteKind.WoodPanel: WoodPanel(sprite, size, color); break;
            case SpriteKind.Icon: _icons.Draw(sprite.Icon, size, color); break;
            case SpriteKind.Frame: Frame(sprite, size, color); break;
            case SpriteKind.Vignette: Vignette(size, color); break;
        }
    }

    /// <summary>
    /// Raylib takes roundness as a share of half the shorter side, so a radius of 20 on a 200 by 80
    /// box gives 2 * 20 / 80 = 0.5. The floor of 1 keeps an empty box from dividing by zero, and
    /// the clamp turns too large a radius into fully round ends.
    /// </summary>
    private static float Roundness(float radius, Rectangle r) => Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);

    private static void Rounded(Rectangle r, float radius, Color color) =>
        Raylib.DrawRectangleRounded(r, Roundness(radius, r), 12, color);

    /// <summary>
    /// A negative amount grows the rectangle, which Frame uses for its shadow.
    /// </summary>
    private static Rectangle Inset(Rectangle r, float by) => new(r.X + by, r.Y + by, r.Width - 2f * by, r.Height - 2f * by);

    /// <summary>
    /// Strength multiplies the sprite's own alpha, so a fading sprite takes its shadow along.
    /// </summary>
    private static Color Shadow(UiColor c, float strength) => new(30, 18, 8, (int)(c.A * strength));

    private static void RoundedRect(Sprite sprite, Vector2 size, UiColor color)
    {
        var box = new Rectangle(0, 0, size.X, size.Y);
        float lift = MathF.Min(6f, size.Y * 0.06f);
        Rounded(new Rectangle(0, lift, size.X, size.Y), sprite.CornerRadius, Shadow(color, 0.3f));
        float rim = sprite.RimWidth;
        // The rim is the whole box in a darker shade; the inset fill then covers all but its
        // border.
        if (rim > 0f) Rounded(box, sprite.CornerRadius, color.Shade(0.62f).ToRaylib());
        var inner = Inset(box, rim);
        // Taking the rim off the radius keeps the inner and outer curves concentric.
        float radius = MathF.Max(0f, sprite.CornerRadius - rim);
        Rounded(inner, radius, color.ToRaylib());
        // Gloss on the upper half catches the light from above.
        Rounded(new Rectangle(inner.X + 3f, inner.Y + 2f, inner.Width - 6f, inner.Height * 0.45f), radius, new Color(255, 255, 255, color.A * 40 / 255));
    }

    private static void Frame(Sprite sprite, Vector2 size, UiColor color)
    {
        var box = new Rectangle(0, 0, size.X, size.Y);
        Raylib.DrawRectangleRoundedLinesEx(Inset(box, -2f), Roundness(sprite.CornerRadius, box), 12, sprite.RimWidth + 3f, Shadow(color, 0.45f));
        Raylib.DrawRectangleRoundedLinesEx(box, Roundness(sprite.CornerRadius, box), 12, sprite.RimWidth, color.ToRaylib());
    }

    /// <summary>Four soft bands from the edges inwards; where they overlap the corners come out darkest, as a lens's do.</summary>
    private static void Vignette(Vector2 size, UiColor color)
    {
        var dark = color.ToRaylib();
        // Same red, green and blue at zero alpha, so the bands fade out without shifting hue.
        var clear = new Color(color.R, color.G, color.B, (byte)0);
        float bandY = size.Y * 0.42f, bandX = size.X * 0.36f;
        Raylib.DrawRectangleGradientV(0, 0, (int)size.X, (int)bandY, dark, clear);
        // The casts drop fractions and the extra unit makes up for them: at height 101 the band
        // starts at 58 and is 43 high, reaching 101, where 42 would stop a row short.
        Raylib.DrawRectangleGradientV(0, (int)(size.Y - bandY), (int)size.X, (int)bandY + 1, clear, dark);
        Raylib.DrawRectangleGradientH(0, 0, (int)bandX, (int)size.Y, dark, clear);
        Raylib.DrawRectangleGradientH((int)(size.X - bandX), 0, (int)bandX + 1, (int)size.Y, clear, dark);
        // A light veil over the whole screen, so the middle steps back a little too.
        Raylib.DrawRectangleRec(new Rectangle(0, 0, size.X, size.Y), new Color(color.R, color.G, color.B, (byte)(color.A * 0.25f)));
    }

    private static void Circle(Sprite sprite, Vector2 size, UiColor color)
    {
        float r = MathF.Min(size.X, size.Y) * 0.5f;
        var c = size * 0.5f;
        Raylib.DrawCircleV(c + new Vector2(0, r * 0.09f), r, Shadow(color, 0.35f));
        Raylib.DrawCircleV(c, r, color.Shade(0.6f).ToRaylib());
        // The rim takes at least 8% of the radius: r = 50 with a rim width of 2 gives an inner
        // radius of 46.
        float inner = r - MathF.Max(sprite.RimWidth, r * 0.08f);
        Raylib.DrawCircleV(c, inner, color.ToRaylib());
        // This darker disc sits low and the next, in the base colour, sits high, which leaves a
        // shaded crescent along the bottom.
        Raylib.DrawCircleV(c + new Vector2(0, inner * 0.1f), inner * 0.9f, color.Shade(0.9f).ToRaylib());
        Raylib.DrawCircleV(c - new Vector2(0, inner * 0.08f), inner * 0.86f, color.ToRaylib());
        Raylib.DrawCircleSector(c, inner * 0.78f, 200f, 340f, 24, new Color(255, 255, 255, color.A * 55 / 255));
    }

    private static void WoodPanel(Sprite sprite, Vector2 size, UiColor color)
    {
        var box = new Rectangle(0, 0, size.X, size.Y);
        Rounded(new Rectangle(0, 10f, size.X, size.Y), sprite.CornerRadius, Shadow(color, 0.35f));
        Rounded(box, sprite.CornerRadius, color.Shade(0.45f).ToRaylib());
        var inner = Inset(box, sprite.RimWidth);
        float radius = MathF.Max(0f, sprite.CornerRadius - sprite.RimWidth);
        Rounded(inner, radius, color.ToRaylib());

        // Planks: a dark seam and a light bevel under each, inset from the rounded ends.
        var seam = color.Shade(0.7f).ToRaylib();
        var bevel = color.Shade(1.12f).ToRaylib();
        var grain = color.Shade(0.9f).ToRaylib();
        // The plank height is only a target: an inner height of 200 gives round(3.2) = 3 planks of
        // about 66.7 each, so they fill the panel exactly.
        int planks = Math.Max(1, (int)MathF.Round(inner.Height / PlankHeight));
        float plank = inner.Height / planks;
        for (int i = 0; i < planks; i++)
        {
            float top = inner.Y + i * plank;
            float inset = i == 0 || i == planks - 1 ? radius * 0.6f : 0f;
            // The first plank's top is the panel's own edge and needs no seam. Others straddle the
            // boundary by 2 units each way, so the bevel starts where the seam ends.
            if (i > 0) Raylib.DrawRectangleRec(new Rectangle(inner.X, top - 2f, inner.Width, 4f), seam);
            Raylib.DrawRectangleRec(new Rectangle(inner.X + inset, top + 2f, inner.Width - 2f * inset, 3f), bevel);
            // Two long grain streaks per plank at positions that vary from plank to plank but never from frame to frame.
            for (int g = 0; g < 2; g++)
            {
                float y = top + plank * (0.35f + 0.3f * g) + (i * 7 % 5);
                // The remainder picks one of four starts, from 8% to 41% of the width; plank 1
                // gets 41% and then 8%.
                float x0 = inner.X + inner.Width * (0.08f + 0.11f * ((i * 3 + g * 5) % 4));
                float length = inner.Width * (0.35f + 0.08f * ((i + g) % 3));
                // The streak is cut short where it would come within a corner radius of the right
                // edge.
                Raylib.DrawRectangleRounded(new Rectangle(x0, y, MathF.Min(length, inner.X + inner.Width - x0 - radius), 3f), 1f, 4, grain);
            }
        }
        Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(radius, inner), 12, 3f, color.Shade(1.18f).WithAlpha(0.6f).ToRaylib());
    }
}
