/*
 * Paints one icon per Draw call by running the same Paint code twice, first as a shadow and then
 * in colour. Draw sets the brush's square, the current colour and the silhouette flag; Paint and
 * its helpers read them, so they must be set before Paint runs. Shapes ask Tone or Fixed for their
 * colour, which lets one description serve both passes. Later shapes cover earlier ones, so the
 * order inside each case matters.
 */
using System.Numerics;
using Raylib_cs;
using TimberTrail.Platform.UI;

namespace TimberTrail.UI;

/// <summary>
/// Draws the game's icons from shapes, centred in their box: first a soft drop shadow of the whole silhouette,
/// then the icon itself with its shading. Icons are written in unit coordinates of the box's largest square.
/// </summary>
internal sealed class IconPainter
{
    private static readonly UiColor Danger = new(210, 60, 50);
    private static readonly UiColor Outline = new(60, 35, 20);

    /// <summary>
    /// Reused by each Star call, so drawing a star creates no array.
    /// </summary>
    private readonly Vector2[] _star = new Vector2[10];
    private ShapeBrush _brush;
    private UiColor _color;
    /// <summary>
    /// True during the shadow pass; Tone and Fixed then return the shadow colour whatever they are
    /// given.
    /// </summary>
    private bool _silhouette;

    public void Draw(IconKind icon, Vector2 size, UiColor color)
    {
        // A 200 by 100 box gives side 100 and origin (50, 0), so the icon keeps its proportions in
        // the middle.
        float side = MathF.Min(size.X, size.Y);
        var origin = (size - new Vector2(side)) * 0.5f;
        _brush.Side = side;

        // Screen y grows downwards, so the shadow falls below the icon, by 4 units for a side of
        // 100.
        _brush.Origin = origin + new Vector2(0f, side * 0.04f);
        // The shadow fades with the icon: 0.35 at full alpha, about 0.18 at alpha 128.
        _color = Outline.WithAlpha(0.35f * color.A / 255f);
        _silhouette = true;
        Paint(icon);

        _brush.Origin = origin;
        _color = color;
        _silhouette = false;
        Paint(icon);
    }

    /// <summary>The icon's colour shaded, or the flat shadow colour in the silhouette pass.</summary>
    private Color Tone(float shade = 1f) => (_silhouette ? _color : _color.Shade(shade)).ToRaylib();

    /// <summary>
    /// For parts that keep their own hue, such as the red strokes, whatever colour the icon has;
    /// they still follow its alpha.
    /// </summary>
    private Color Fixed(UiColor color) => (_silhouette ? _color : color.WithAlpha(_color.A / 255f)).ToRaylib();

    private void Paint(IconKind icon)
    {
        // The brush is a struct, so this copies the Side and Origin of the current pass. A kind
        // without a case below draws nothing.
        var b = _brush;
        switch (icon)
        {
            case IconKind.Pause:
                b.Bar(0.27f, 0.22f, 0.43f, 0.78f, 0.45f, Tone());
                b.Bar(0.57f, 0.22f, 0.73f, 0.78f, 0.45f, Tone());
                break;
            case IconKind.Resume:
                b.Triangle(0.35f, 0.2f, 0.35f, 0.8f, 0.82f, 0.5f, Tone());
                break;
            case IconKind.Next:
                b.Triangle(0.22f, 0.22f, 0.22f, 0.78f, 0.62f, 0.5f, Tone());
                b.Bar(0.64f, 0.22f, 0.78f, 0.78f, 0.4f, Tone());
                break;
            case IconKind.Restart:
                ArrowLoop(0.2f, 0.32f);
                break;
            case IconKind.RestartFromMiddle:
                // The loop is wider than in Restart to leave room for the flag: its inner radius
                // is 0.25, and the flag stays within about 0.19 of the centre.
                ArrowLoop(0.25f, 0.35f);
                b.Bar(0.45f, 0.34f, 0.5f, 0.7f, 0f, Tone());
                b.Triangle(0.5f, 0.34f, 0.5f, 0.52f, 0.66f, 0.43f, Fixed(Danger));
                break;
            case IconKind.Home:
                b.Triangle(0.5f, 0.14f, 0.1f, 0.52f, 0.9f, 0.52f, Tone());
                b.Bar(0.66f, 0.2f, 0.75f, 0.42f, 0f, Tone());
                b.Bar(0.22f, 0.46f, 0.78f, 0.86f, 0.12f, Tone());
                // The door lies inside the wall, so in the shadow pass it would only darken the
                // same spot twice.
                if (!_silhouette) b.Bar(0.42f, 0.6f, 0.58f, 0.86f, 0.2f, Tone(0.55f));
                break;
            case IconKind.MusicOn:
                Note();
                break;
            case IconKind.MusicOff:
                Note();
                Slash();
                break;
            case IconKind.SoundOn:
                Speaker();
                b.Arc(0.5f, 0.5f, 0.14f, 0.2f, -50f, 50f, Tone());
                b.Arc(0.5f, 0.5f, 0.27f, 0.33f, -50f, 50f, Tone());
                break;
            case IconKind.SoundOff:
                Speaker();
                // Both dark strokes come before both red ones; otherwise the second dark stroke
                // would cut across the first red one where they cross. Being wider and slightly
                // longer, they leave a rim.
                b.Line(0.6f, 0.33f, 0.92f, 0.67f, 0.17f, Fixed(Outline));
                b.Line(0.6f, 0.67f, 0.92f, 0.33f, 0.17f, Fixed(Outline));
                b.Line(0.615f, 0.345f, 0.905f, 0.655f, 0.1f, Fixed(Danger));
                b.Line(0.615f, 0.655f, 0.905f, 0.345f, 0.1f, Fixed(Danger));
                break;
            case IconKind.Lock:
                // Angles run clockwise from the right because y points down, so 180 to 360 is the
                // upper half. The two bars below continue its ends: 0.5 - 0.23 = 0.27 and 0.5 -
                // 0.14 = 0.36 are the left bar's edges.
                b.Arc(0.5f, 0.44f, 0.14f, 0.23f, 180f, 360f, Tone(0.8f));
                b.Bar(0.27f, 0.43f, 0.36f, 0.52f, 0f, Tone(0.8f));
                b.Bar(0.64f, 0.43f, 0.73f, 0.52f, 0f, Tone(0.8f));
                b.Bar(0.18f, 0.48f, 0.82f, 0.88f, 0.3f, Tone());
                if (_silhouette) break;
                b.Bar(0.18f, 0.48f, 0.82f, 0.6f, 0.3f, Tone(1.15f));
                b.Disc(0.5f, 0.64f, 0.075f, Tone(0.4f));
                b.Triangle(0.5f, 0.62f, 0.44f, 0.79f, 0.56f, 0.79f, Tone(0.4f));
                break;
            case IconKind.StarEmpty:
                // The larger dark star is left visible as a rim around the smaller one.
                Star(0.48f, Tone(0.55f));
                Star(0.36f, Tone(0.85f));
                break;
            case IconKind.StarFull:
                Star(0.48f, Tone(0.62f));
                Star(0.38f, Tone());
                if (!_silhouette) b.Disc(0.4f, 0.4f, 0.05f, Fixed(new UiColor(255, 255, 240, 200)));
                break;
            case IconKind.Coin:
                b.Disc(0.5f, 0.5f, 0.46f, Tone(0.72f));
                // Raised by 0.02, so the dark rim is 0.08 thick at the bottom but 0.04 at the top,
                // which gives the coin an edge.
                b.Disc(0.5f, 0.48f, 0.4f, Tone());
                b.Arc(0.5f, 0.48f, 0.26f, 0.31f, 0f, 360f, Tone(0.82f));
                if (!_silhouette) b.Disc(0.36f, 0.33f, 0.07f, Fixed(new UiColor(255, 255, 255, 200)));
                break;
            case IconKind.Finger:
                // The grown hand covers the plain one, so it alone is enough for the shadow pass.
                Hand(0.04f, Fixed(Outline));
                if (!_silhouette) Hand(0f, Tone());
                break;
            case IconKind.Person:
                b.Disc(0.5f, 0.3f, 0.17f, Tone());
                b.Bar(0.24f, 0.52f, 0.76f, 0.9f, 0.8f, Tone());
                if (!_silhouette) b.Bar(0.3f, 0.2f, 0.7f, 0.27f, 0.5f, Tone(0.75f));
                break;
            case IconKind.Check:
                b.Line(0.2f, 0.52f, 0.42f, 0.74f, 0.15f, Tone());
                b.Line(0.4f, 0.75f, 0.82f, 0.28f, 0.15f, Tone());
                // Half the stroke width as radius, to round off the joint of the two strokes.
                b.Disc(0.41f, 0.745f, 0.075f, Tone());
                break;
            case IconKind.Power:
                // The arc leaves 230 to 310 degrees open, a gap centred on the top, where the bar
                // passes through.
                b.Arc(0.5f, 0.55f, 0.24f, 0.34f, -50f, 230f, Tone());
                b.Bar(0.44f, 0.1f, 0.56f, 0.5f, 0.6f, Tone());
                break;
            case IconKind.ArrowLeft:
                Arrow(-1f);
                break;
            case IconKind.ArrowRight:
                Arrow(1f);
                break;
        }
    }

    /// <summary>A fat arrow pointing right (+1) or left (−1).</summary>
    private void Arrow(float direction)
    {
        var b = _brush;
        // For +1 the tip is at 0.84, back at 0.48 and tail at 0.18; for -1 they mirror to 0.16,
        // 0.52 and 0.82. The shaft therefore needs Min and Max to keep its left edge first.
        float tip = 0.5f + 0.34f * direction, back = 0.5f - 0.02f * direction, tail = 0.5f - 0.32f * direction;
        b.Triangle(tip, 0.5f, back, 0.16f, back, 0.84f, Tone());
        b.Bar(MathF.Min(tail, back), 0.38f, MathF.Max(tail, back), 0.62f, 0.3f, Tone());
    }

    /// <summary>
    /// Draws a ring open from 300 to 380 degrees, with an arrowhead at the 300 end pointing
    /// clockwise into the gap.
    /// </summary>
    private void ArrowLoop(float inner, float outer)
    {
        var b = _brush;
        const float gapEnd = 300f;
        b.Arc(0.5f, 0.52f, inner, outer, 20f, gapEnd, Tone());
        float a = gapEnd * MathF.PI / 180f;
        var radial = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The radial turned by 90 degrees, which is the direction of growing angle. At 300 degrees
        // radial is (0.5, -0.87) and along is (0.87, 0.5), right and down on screen.
        var along = new Vector2(-radial.Y, radial.X);
        var mid = b.P(0.5f, 0.52f) + radial * ((inner + outer) * 0.5f * b.Side);
        float s = b.Side;
        // These points are already in the brush's output space, hence the factors of s. The base
        // sits 0.03 behind the ring's end so that no seam shows.
        b.Triangle(mid + along * 0.2f * s, mid + radial * 0.19f * s - along * 0.03f * s, mid - radial * 0.19f * s - along * 0.03f * s, Tone());
    }

    private void Note()
    {
        var b = _brush;
        b.Disc(0.32f, 0.72f, 0.12f, Tone());
        b.Disc(0.7f, 0.64f, 0.12f, Tone());
        b.Bar(0.39f, 0.28f, 0.45f, 0.72f, 0f, Tone());
        b.Bar(0.77f, 0.2f, 0.83f, 0.64f, 0f, Tone());
        // Two triangles sharing a diagonal make the slanted beam, which spans the outer edges of
        // both stems, 0.39 to 0.83.
        b.Triangle(0.39f, 0.26f, 0.83f, 0.16f, 0.83f, 0.3f, Tone());
        b.Triangle(0.39f, 0.26f, 0.83f, 0.3f, 0.39f, 0.4f, Tone());
    }

    private void Speaker()
    {
        var b = _brush;
        b.Bar(0.14f, 0.38f, 0.32f, 0.62f, 0.2f, Tone());
        // The cone starts at 0.3, inside the box that ends at 0.32, so the two join without a gap.
        b.Triangle(0.3f, 0.38f, 0.3f, 0.62f, 0.54f, 0.84f, Tone());
        b.Triangle(0.3f, 0.38f, 0.54f, 0.84f, 0.54f, 0.16f, Tone());
    }

    private void Slash()
    {
        var b = _brush;
        b.Line(0.16f, 0.16f, 0.84f, 0.84f, 0.15f, Fixed(Outline));
        b.Line(0.17f, 0.17f, 0.83f, 0.83f, 0.09f, Fixed(Danger));
    }

    private void Star(float radius, Color color)
    {
        var b = _brush;
        // Set below the middle because a star reaches further up than down: at radius 0.48 it
        // spans about 0.06 to 0.93.
        var centre = b.P(0.5f, 0.54f);
        for (int i = 0; i < 10; i++)
        {
            // Starts at the top and steps 36 degrees, with even points on the outer radius and odd
            // ones at 0.45 of it.
            float a = (-90f + 36f * i) * MathF.PI / 180f;
            float r = (i % 2 == 0 ? radius : radius * 0.45f) * b.Side;
            _star[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        // A fan from the centre fills the notched outline; the modulo joins point 9 back to point
        // 0.
        for (int i = 0; i < 10; i++) b.Triangle(centre, _star[i], _star[(i + 1) % 10], color);
    }

    /// <summary>A hand pointing up: the tutorial's "touch here". <paramref name="grow"/> draws its outline.</summary>
    private void Hand(float grow, Color color)
    {
        // All parts share one colour and grow together, so the outline runs around the whole hand
        // and not between the fingers.
        var b = _brush;
        b.Bar(0.4f, 0.06f, 0.56f, 0.62f, 1f, color, grow);
        b.Bar(0.54f, 0.36f, 0.69f, 0.62f, 1f, color, grow);
        b.Bar(0.66f, 0.42f, 0.8f, 0.66f, 1f, color, grow);
        b.Bar(0.16f, 0.46f, 0.34f, 0.64f, 1f, color, grow);
        b.Bar(0.28f, 0.48f, 0.8f, 0.94f, 0.6f, color, grow);
    }
}
