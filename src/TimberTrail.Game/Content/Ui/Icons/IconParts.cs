using System.Numerics;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui.Icons;

/// <summary>
/// The drawing every icon shares: a square frame with a soft shadow a little below the silhouette, and the pieces
/// several icons are made of (note, speaker, slash, arrow loop, star, hand).
/// </summary>
internal static class IconParts
{
    /// <summary>
    /// A tint paint, unlike Danger and Outline, which are fixed to palette colours.
    /// </summary>
    public static readonly VectorPaint Tone = VectorPaint.Tint();
    public static readonly VectorPaint Danger = VectorPaint.Fixed(UiPalette.Red);
    public static readonly VectorPaint Outline = VectorPaint.Fixed(UiPalette.Outline);

    public static VectorShapeBuilder New() =>
        new VectorShapeBuilder(VectorFit.Square).DropShadow(0f, 0.04f, VectorPaint.Fixed(UiPalette.Outline.WithAlpha(89)));

    /// <summary>An arrow running round (<paramref name="x"/>, <paramref name="y"/>); its head grows with the ring's width.</summary>
    public static VectorShapeBuilder ArrowLoop(this VectorShapeBuilder b, float inner, float outer, float x = 0.5f, float y = 0.52f)
    {
        const float gapEnd = 300f;
        b.Ring(x, y, inner, outer, 20f, gapEnd, Tone);
        float a = gapEnd * MathF.PI / 180f;
        var radial = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var along = new Vector2(-radial.Y, radial.X);
        var mid = new Vector2(x, y) + radial * ((inner + outer) * 0.5f);
        float head = (outer - inner) / 0.12f;
        return b.Polygon(Tone, mid + along * 0.2f * head, mid + (radial * 0.19f - along * 0.03f) * head, mid - (radial * 0.19f + along * 0.03f) * head);
    }

    public static VectorShapeBuilder Note(this VectorShapeBuilder b) => b
        .Disc(0.32f, 0.72f, 0.12f, Tone)
        .Disc(0.7f, 0.64f, 0.12f, Tone)
        .Box(0.39f, 0.28f, 0.45f, 0.72f, 0f, Tone)
        .Box(0.77f, 0.2f, 0.83f, 0.64f, 0f, Tone)
        .Polygon(Tone, new Vector2(0.39f, 0.26f), new Vector2(0.83f, 0.16f), new Vector2(0.83f, 0.3f), new Vector2(0.39f, 0.4f));

    /// <summary>
    /// The cone starts at 0.3, inside the box that ends at 0.32, so no seam shows.
    /// </summary>
    public static VectorShapeBuilder Speaker(this VectorShapeBuilder b) => b
        .Box(0.14f, 0.38f, 0.32f, 0.62f, 0.2f, Tone)
        .Polygon(Tone, new Vector2(0.3f, 0.38f), new Vector2(0.54f, 0.16f), new Vector2(0.54f, 0.84f), new Vector2(0.3f, 0.62f));

    /// <summary>
    /// The wider dark line must come first: the red one covers its middle and leaves a 0.03 border
    /// on either side.
    /// </summary>
    public static VectorShapeBuilder Slash(this VectorShapeBuilder b) => b
        .Line(0.16f, 0.16f, 0.84f, 0.84f, 0.15f, Outline)
        .Line(0.17f, 0.17f, 0.83f, 0.83f, 0.09f, Danger);

    /// <summary>A five-pointed star around (0.5, 0.54).</summary>
    public static VectorShapeBuilder Star(this VectorShapeBuilder b, float radius, VectorPaint paint)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Ten corners, 36 degrees apart, starting at -90, which is straight up because y grows
            // downwards.
            float a = (-90f + 36f * i) * MathF.PI / 180f;
            // Even corners are the tips, odd ones the notches: radius 0.48 gives notches at 0.216.
            float r = i % 2 == 0 ? radius : radius * 0.45f;
            points[i] = new Vector2(0.5f, 0.54f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return b.Polygon(paint, points);
    }

    /// <summary>A hand pointing up; <paramref name="grow"/> makes it fatter, for its outline.</summary>
    public static VectorShapeBuilder Hand(this VectorShapeBuilder b, float grow, VectorPaint paint) => b
        .Box(0.4f - grow, 0.06f - grow, 0.56f + grow, 0.62f + grow, 1f, paint)
        .Box(0.54f - grow, 0.36f - grow, 0.69f + grow, 0.62f + grow, 1f, paint)
        .Box(0.66f - grow, 0.42f - grow, 0.8f + grow, 0.66f + grow, 1f, paint)
        .Box(0.16f - grow, 0.46f - grow, 0.34f + grow, 0.64f + grow, 1f, paint)
        .Box(0.28f - grow, 0.48f - grow, 0.8f + grow, 0.94f + grow, 0.6f, paint);
}
