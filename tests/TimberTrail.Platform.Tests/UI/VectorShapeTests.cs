/*
 * Pins how a paint resolves against an image's colour, how the shape builder stores points, shadow
 * and detail marks, and how a sprite answers a request for a given size. The tests share only the
 * read-only tint and the paint table built on it, so they can run in any order.
 */
using System.Numerics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.UI;

namespace TimberTrail.Platform.Tests.UI;

public class VectorShapeTests
{
    /// <summary>
    /// The channels are picked so that doubling them pushes red past 255 (200 * 2 = 400, held at
    /// 255) while green and blue still fit, and the alpha is below 255 so that fading shows.
    /// </summary>
    private static readonly Color32 Orange = new(200, 100, 50, 200);

    /// <summary>
    /// The first argument of Tint scales red, green and blue and leaves alpha at 200; the second
    /// scales alpha alone, 200 * 0.5 = 100. A fixed paint multiplies its own alpha by the image's:
    /// 100 * 200 / 255 = 78.4, stored as 78.
    /// </summary>
    public static TheoryData<VectorPaint, Color32> Paints => new()
    {
        { VectorPaint.Tint(), Orange },
        { VectorPaint.Tint(0.5f), new Color32(100, 50, 25, 200) },
        { VectorPaint.Tint(2f), new Color32(255, 200, 100, 200) },
        { VectorPaint.Tint(1f, 0.5f), new Color32(200, 100, 50, 100) },
        // A fixed colour keeps its hue whatever the tint and fades with the image.
        { VectorPaint.Fixed(new Color32(10, 20, 30, 255)), new Color32(10, 20, 30, 200) },
        { VectorPaint.Fixed(new Color32(10, 20, 30, 100)), new Color32(10, 20, 30, 78) },
    };

    [Theory]
    [MemberData(nameof(Paints))]
    public void APaintResolvesAgainstTheImagesColour(VectorPaint paint, Color32 expected) =>
        Assert.Equal(expected, paint.Resolve(Orange));

    [Fact]
    public void OnlyPrimitivesAfterDetailsStayOutOfTheShadowAndEachPolygonKeepsItsOwnPoints()
    {
        // Call order matters here: Details() marks the primitives added after it, so the triangle
        // casts the shadow and the polygon does not.
        var shape = new VectorShapeBuilder()
            .DropShadow(0f, 0.1f, VectorPaint.Fixed(Color32.Black))
            .Triangle(0f, 0f, 1f, 0f, 0f, 1f, VectorPaint.Tint())
            .Details()
            .Polygon(VectorPaint.Tint(), new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.1f), new Vector2(0.9f, 0.9f), new Vector2(0.1f, 0.9f))
            .Build();

        Assert.Equal(new Vector2(0f, 0.1f), shape.Shadow!.Value.Offset);
        Assert.False(shape.Primitives[0].Detail);
        Assert.True(shape.Primitives[1].Detail);
        Assert.Equal([new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 1f)], shape.PointsOf(shape.Primitives[0]).ToArray());
        Assert.Equal(4, shape.PointsOf(shape.Primitives[1]).Length);
        // Were the polygon read from the start of the triangle's points, this would be (0, 0).
        Assert.Equal(new Vector2(0.1f, 0.1f), shape.PointsOf(shape.Primitives[1])[0]);
    }

    [Fact]
    public void PolygonsAndStrokesWithTooFewPointsAreRefusedWhenTheShapeIsWritten()
    {
        var b = new VectorShapeBuilder();
        // Two points are one short for a polygon and one point is one short for a stroke. The
        // exception comes from the adding call itself, with no Build() needed.
        Assert.Throws<ArgumentException>(() => b.Polygon(VectorPaint.Tint(), Vector2.Zero, Vector2.One));
        Assert.Throws<ArgumentException>(() => b.Stroke(0.1f, VectorPaint.Tint(), Vector2.Zero));
    }

    [Fact]
    public void ASizedSpriteBuildsOncePerSizeAndHandsBackTheSameShape()
    {
        int builds = 0;
        var sprite = new SizedSprite(size =>
        {
            builds++;
            return new VectorShapeBuilder(VectorFit.Layout).Box(0f, 0f, size.X, size.Y, 0f, VectorPaint.Tint()).Build();
        });

        var small = sprite.ShapeFor(new Vector2(100, 50));
        Assert.Same(small, sprite.ShapeFor(new Vector2(100, 50)));
        var large = sprite.ShapeFor(new Vector2(300, 50));
        Assert.NotSame(small, large);
        // Three requests for two distinct sizes: the repeated 100 x 50 must not run the build
        // function again.
        Assert.Equal(2, builds);
        Assert.Equal(new Vector2(300, 50), large.Primitives[0].B);
    }

    [Fact]
    public void AFixedShapeIsTheSameAtEverySize()
    {
        var shape = new VectorShapeBuilder().Disc(0.5f, 0.5f, 0.5f, VectorPaint.Tint()).Build();
        Assert.Same(shape, shape.ShapeFor(new Vector2(10, 10)));
        Assert.Same(shape, shape.ShapeFor(new Vector2(500, 20)));
    }
}
