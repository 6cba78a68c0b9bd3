/*
 * Runs a whole game in the harness, started on a level or on the menu, and reads from the scene's
 * `GameUIManager` which of its two loading covers is up. The tests tell the covers apart by
 * asserting both.
 */
using TimberTrail.Game.Core;
using TimberTrail.Game.Menu;

namespace TimberTrail.Game.Tests.Menu;

public class LoadingScreenTests
{
    [Fact]
    public void ALevelStartsUnderItsLoadingScreenForAQuarterSecond()
    {
        var game = new GameHarness(level: 1);
        game.Tick();
        var screens = game.Loop.Scene!.FindFirst<GameUIManager>()!;
        Assert.True(screens.loadingGame!.ActiveSelf);
        Assert.False(screens.loadingMenu!.ActiveSelf);
        // At 0.3 s the quarter second has just run out, so a cover that lingered longer would
        // still be seen here.
        game.RunFor(0.3f);
        Assert.False(screens.loadingGame.ActiveSelf);
    }

    [Fact]
    public void PressingALevelCoversTheMenuAndAnAnnouncedReloadRaisesTheGameCover()
    {
        var game = new GameHarness(level: 0);
        game.Tick();
        var screens = game.Loop.Scene!.FindFirst<GameUIManager>()!;
        EventManager.Instance!.FireEvent(EventTypes.LevelClicked);
        Assert.True(screens.loadingMenu!.ActiveSelf);
        Assert.False(screens.loadingGame!.ActiveSelf);
        EventManager.Instance!.FireEvent(EventTypes.ClickedMenu);
        Assert.True(screens.loadingGame.ActiveSelf);
    }
}
