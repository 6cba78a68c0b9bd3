/*
 * Checks the game's vector art: icons stay inside the unit square, a plank board's parts stay
 * inside its rim, and labels get the game's colours. Icons are found by reflection as the types in
 * PauseIcon's namespace with a public static Shape field, so a new icon class is tested without
 * being listed. Only names travel as theory data, and IconShape turns each name back into its
 * shape.
 */
using System.Numerics;
using System.Reflection;
using TimberTrail.Game.Content.Ui;
using TimberTrail.Game.Content.Ui.Icons;
using TimberTrail.Game.Content.Ui.Panels;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Tests.Content.Ui;

public class UiArtTests
{
    /// <summary>Every icon class of the game, found the way a newly added one would be.</summary>
    private static IEnumerable<string> IconNames() =>
        typeof(PauseIcon).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(PauseIcon).Namespace && t.GetField("Shape", BindingFlags.Public | BindingFlags.Static) != null)
            .Select(t => t.Name);

    public static TheoryData<string> Icons() => new(IconNames());

    private static VectorShape IconShape(string name) =>
        (VectorShape)typeof(PauseIcon).Assembly.GetType(typeof(PauseIcon).Namespace + "." + name)!.GetField("Shape")!.GetValue(null)!;

    [Fact]
    public void TheIconSetHasEveryIconTheMenusAsk()
    {
        var names = IconNames().ToHashSet();
        string[] wanted = ["PauseIcon", "ResumeIcon", "RestartIcon", "RestartFromMiddleIcon", "HomeIcon", "NextIcon", "MusicOnIcon",
            "MusicOffIcon", "SoundOnIcon", "SoundOffIcon", "StarFullIcon", "StarEmptyIcon", "LockIcon", "CoinIcon", "FingerIcon",
            "BackIcon", "CheckIcon", "CloseIcon", "ClockIcon", "DotIcon"];
        // The first argument is the superset, so a missing icon fails while extra icons pass.
        Assert.Subset(names, wanted.ToHashSet());
    }

    [Theory]
    [MemberData(nameof(Icons))]
    public void AnIconIsASquareShapeWithAShadowDrawnInsideItsBox(string name)
    {
        var shape = IconShape(name);
        Assert.Equal(VectorFit.Square, shape.Fit);
        Assert.NotNull(shape.Shadow);
        Assert.NotEqual(0, shape.Primitives.Length);
        foreach (var p in shape.Primitives)
        {
            // A disc or ring reaches its radius away from its centre A; for other kinds A is
            // checked as a bare point.
            Inside(name, p.A, p.Kind is VectorPrimitiveKind.Disc or VectorPrimitiveKind.Ring ? p.Radius : 0f);
            if (p.Kind is VectorPrimitiveKind.Box or VectorPrimitiveKind.BoxOutline) Inside(name, p.B, 0f);
            // A stroke spreads half its width to each side of its points: a point at 0.95 with
            // width 0.1 reaches 1.0, which passes.
            foreach (var point in shape.PointsOf(p)) Inside(name, point, p.Width * 0.5f);
        }
    }

    private static void Inside(string icon, Vector2 p, float reach)
    {
        const float slack = 0.02f;
        Assert.True(p.X - reach >= -slack && p.X + reach <= 1f + slack && p.Y - reach >= -slack && p.Y + reach <= 1f + slack,
            $"{icon} reaches outside its box at {p} (reach {reach}).");
    }

    [Theory]
    [InlineData(1000f, 450f, 28f, 7f)]
    [InlineData(300f, 190f, 30f, 8f)]
    [InlineData(150f, 64f, 18f, 5f)]
    [InlineData(40f, 30f, 18f, 5f)]
    public void APlankBoardKeepsItsPlanksAndGrainInsideTheRim(float width, float height, float corner, float rim)
    {
        var shape = PlankBoard.Of(corner, rim).ShapeFor(new Vector2(width, height));
        Assert.Equal(VectorFit.Layout, shape.Fit);
        // The first primitive is the shadow below the board, the second the rim; the rest sits inside the rim.
        foreach (var p in shape.Primitives[2..])
        {
            // For the board 1000 wide with a rim of 7, x must lie between 6.99 and 993.01. The
            // check on A.Y below lets a part start two units above the rim's inner edge.
            Assert.InRange(p.A.X, rim - 0.01f, width - rim + 0.01f);
            Assert.InRange(p.B.X, rim - 0.01f, width - rim + 0.01f);
            Assert.InRange(p.A.Y, rim - 2.01f, height - rim + 0.01f);
        }
    }

    [Fact]
    public void TheGamesLabelsArePaintedInItsColoursNotThePlatformsPlainOnes()
    {
        // The label is assigned inside the callback, which has run by the time the TestLoop
        // constructor returns.
        Text label = null!;
        _ = new TestLoop(scene => label = UiLabel.Build(scene, "Caption", UiFactory.Canvas(scene).Owner, "Touch to start", 36f));
        Assert.Equal(UiPalette.Cream, label.Color);
        Assert.Equal(UiPalette.Outline, label.OutlineColor);
    }
}
