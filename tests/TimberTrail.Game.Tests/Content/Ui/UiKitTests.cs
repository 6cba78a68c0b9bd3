/*
 * Checks the widgets that menus are built from: level tiles, round icon buttons and horizontal
 * scroll views. Each test builds one under a fresh canvas through Built, then looks at its parts.
 * Tile parts are found by child names such as "Lock", "Number" and "Star1", so renaming a child
 * breaks these tests.
 */
using System.Numerics;
using TimberTrail.Game.Content.Ui;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;
using TimberTrail.Game.Content.Ui.Icons;
using TimberTrail.Game.Content.Ui.Panels;

namespace TimberTrail.Game.Tests.Content.Ui;

public class UiKitTests
{
    /// <summary>
    /// Runs the build inside a TestLoop, which supplies the scene, and carries the result out
    /// through a captured local that is set before the constructor returns.
    /// </summary>
    private static T Built<T>(Func<Scene, SceneObject, T> build)
    {
        T built = default!;
        _ = new TestLoop(scene => built = build(scene, UiFactory.Canvas(scene).Owner));
        return built;
    }

    [Theory]
    [InlineData(false, false, 0, false, "Lock")]
    [InlineData(true, false, 2, true, "Number")]
    [InlineData(true, true, 0, true, "Number")]
    public void ALevelTileShowsItsStateAndIsPressableOnlyOnceUnlocked(bool unlocked, bool current, int stars, bool interactable, string face)
    {
        var button = Built((scene, canvas) => LevelTile.Build(scene, canvas, 5, unlocked, current, stars));
        var tile = button.Owner;
        Assert.Equal("Level5", tile.Name);
        Assert.Equal(interactable, button.Interactable);
        // Current is tested before unlocked, so the level to play next is green even though it is
        // unlocked too.
        Assert.Equal(current ? UiPalette.Green : unlocked ? UiPalette.Orange : UiPalette.LockedTile, tile.GetComponent<Image>()!.Color);
        Assert.True(tile.FindChild(face)!.ActiveSelf);
        Assert.Equal(!unlocked, tile.FindChild("Lock")!.ActiveSelf);
        // A locked tile still has its number and star children, but the number is empty and the
        // first star inactive. The checks below hold for unlocked tiles only.
        if (!unlocked)
        {
            Assert.False(tile.FindChild("Star1")!.ActiveSelf);
            Assert.Equal("", tile.FindChild("Number")!.GetComponent<Text>()!.Value);
            return;
        }
        Assert.Equal("5", tile.FindChild("Number")!.GetComponent<Text>()!.Value);
        for (int s = 1; s <= 3; s++)
        {
            var star = tile.FindChild("Star" + s)!.GetComponent<Image>()!;
            // With two stars, Star1 and Star2 are full and Star3 is empty.
            bool earned = s <= stars;
            Assert.Equal((earned ? StarFullIcon.Shape : StarEmptyIcon.Shape), star.Sprite);
            // A star lies on the tile, so it must not catch the press meant for the button.
            Assert.False(star.RaycastTarget);
        }
    }

    [Fact]
    public void ARoundIconButtonsGlyphIsCreamInsetAndLetsThePressThrough()
    {
        var image = Built((scene, canvas) => RoundIconButton.Build(scene, canvas, "Pause", PauseIcon.Shape, UiPalette.Orange, 80f, tip: "Pause"));
        Assert.Same(RoundBadge.Shape, image.Sprite);
        Assert.Equal(new Vector2(80f), image.Rect.RectSize);
        var glyph = RoundIconButton.Glyph(image.Owner);
        Assert.Equal(PauseIcon.Shape, glyph.Sprite);
        Assert.Equal(UiPalette.Cream, glyph.Color);
        Assert.False(glyph.RaycastTarget);
        // The glyph takes 48 of the button's 80 units, or 60 percent.
        Assert.Equal(new Vector2(48f), glyph.Rect.RectSize);
    }

    [Fact]
    public void AHorizontalScrollViewScrollsByWhatItsStripIsWiderThanItsWindow()
    {
        var scroll = Built((scene, canvas) => HorizontalScrollView.Build(scene, "Levels", canvas, new Vector2(900, 300), 1800, "Pages"));
        Assert.Equal("Pages", scroll.Content!.Owner.Name);
        Assert.Same(scroll.Owner, scroll.Content.Owner.Parent);
        Assert.Equal(new Vector2(1800, 300), scroll.Content.RectSize);
        // The range is the strip's width less the window's: 1800 - 900 = 900.
        Assert.Equal(900f, scroll.ScrollRange);
    }
}
