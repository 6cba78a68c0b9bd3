using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Game.Menu;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Tests.Menu;

public class LevelBoardMarksTests
{
    /// <summary>A returning player with three levels done (3, 2 and 2 stars) and any more bests given, on the level board.</summary>
    private static MenuRig OnTheBoard(params (int level, int stars)[] more)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(SaveKeys.TutorialCompleted, 1);
        store.SetInt(SaveKeys.LevelsCompleted, 3);
        foreach (var (level, stars) in new[] { (1, 3), (2, 2), (3, 2) }.Concat(more)) store.SetInt(LevelProgress.BestStarsKey(level), stars);
        var rig = new MenuRig(store);
        rig.Wait(1f);
        rig.Click(rig.Play);
        rig.Wait(1.5f);
        Assert.True(rig.Active(rig.Flow.levelSelectMenu));
        return rig;
    }

    [Theory]
    [InlineData(new int[0], "7/72")]
    // A hand-edited best beyond three counts as the three a tile can show.
    [InlineData(new[] { 4, 9 }, "10/72")]
    public void TheBoardsTagSumsTheBestStarsOfEveryLevel(int[] more, string shown)
    {
        var extra = more.Length == 0 ? [] : new[] { (more[0], more[1]) };
        var rig = OnTheBoard(extra);
        Assert.Equal(shown, rig.Scene.FindFirst<StarTotal>()!.text!.Value);
    }

    [Fact]
    public void TheLitDotFollowsThePage()
    {
        var rig = OnTheBoard();
        var dots = rig.Scene.FindFirst<PageDots>()!;
        Assert.True(dots.dots[0].Rect.Scale.X > dots.dots[1].Rect.Scale.X);
        rig.Click(rig.Next);
        rig.Wait(1.5f);
        Assert.True(dots.dots[1].Rect.Scale.X > dots.dots[0].Rect.Scale.X);
    }

    [Fact]
    public void ALockedTileUnderThePointerSaysWhichFinishOpensIt()
    {
        var rig = OnTheBoard();
        var hint = rig.Scene.FindFirst<LockedTileHint>()!;
        Hover(rig, rig.Tile(7));
        Assert.Equal(7, hint.Shown?.indx);
        Assert.True(hint.plate!.Owner.ActiveInHierarchy);
        Assert.Equal("Finish level 6", hint.text!.Value);
        // The plate stands over the tile it speaks of.
        var plate = hint.plate.ScreenCenter;
        var tile = MenuRig.Centre(rig.Tile(7));
        Assert.InRange(plate.X, tile.X - 1f, tile.X + 1f);
        Assert.True(plate.Y < tile.Y);

        // An open tile says nothing; after paging, the same spot holds the second page's tile and speaks of that.
        Hover(rig, rig.Tile(4));
        Assert.Null(hint.Shown);
        Assert.False(hint.plate.Owner.ActiveInHierarchy);
        rig.Click(rig.Next);
        rig.Wait(1.5f);
        Hover(rig, tile);
        Assert.Equal(19, hint.Shown?.indx);
        Assert.Equal("Finish level 18", hint.text.Value);
    }

    private static void Hover(MenuRig rig, Button tile) => Hover(rig, MenuRig.Centre(tile));

    private static void Hover(MenuRig rig, Vector2 at)
    {
        rig.Input.MoveTo(rig.Input.Frame, at);
        rig.Game.Tick(2);
    }
}
