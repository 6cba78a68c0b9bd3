/*
 * Walks through the menu's screens by pointer, swipe and keyboard and checks which screen is up,
 * what has focus and what gets started. A new MenuRig without a store is a first-time player;
 * Returning supplies a save with levels done. Screens change over time, so a test must wait after
 * each input before it relies on the next screen, and several tests check the moments during the
 * change itself.
 */
using TimberTrail.Game.Content.Ui;
using TimberTrail.Game.Core;
using TimberTrail.Game.Menu;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Tests.Menu;

public class MenuFlowTests
{
    private static MemoryKeyValueStore Returning(int levelsCompleted)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(SaveKeys.TutorialCompleted, 1);
        store.SetInt(SaveKeys.LevelsCompleted, levelsCompleted);
        // Gives each finished level between one and three stars: level 1 gets 2, level 2 gets 3
        // and level 3 gets 1.
        for (int level = 1; level <= levelsCompleted; level++) store.SetInt(LevelProgress.BestStarsKey(level), 1 + level % 3);
        return store;
    }

    [Fact]
    public void AFirstTimePlayerGoesThroughTheRingToTheLevelsAndStartsLevelOneWithTheChosenCharacter()
    {
        var rig = new MenuRig();
        // The character button is hidden on a first visit, as Play itself leads through the ring.
        Assert.False(rig.Active(rig.Character.Owner));
        rig.Wait(1f);

        rig.Click(rig.Play);
        rig.Wait(0.8f);
        Assert.True(rig.Active(rig.Flow.characterSelectMenu));
        Assert.False(rig.Active(rig.Flow.mainMenu));
        Assert.True(rig.Active(rig.Flow.characterSelectScene));
        Assert.Equal(4, rig.Ring.Placed.Count);

        rig.Click(rig.CharacterNext);
        rig.Click(rig.CharacterNext);
        Assert.Equal(2, rig.Ring.curChar);
        // The ring's choice is only a preview: LevelController stays on 0 until OK is pressed, and
        // the choice is then saved as well.
        Assert.Equal(0, LevelController.curChar);
        rig.Click(rig.Ok);
        rig.Wait(0.8f);

        Assert.Equal(2, Prefs.GetInt(SaveKeys.Character));
        Assert.True(rig.Active(rig.Flow.levelSelectMenu));
        Assert.False(rig.Active(rig.Flow.characterSelectMenu));
        Assert.False(rig.Active(rig.Flow.characterSelectScene));
        // The black screen is opaque at this moment, so the swap from ring to levels happens out
        // of sight.
        Assert.Equal("opaque", rig.Flow.blackScreenAnim!.CurrentState);
        Assert.Equal(2, LevelController.curChar);

        rig.Wait(0.5f);
        Assert.False(rig.Tile(2).Interactable);
        rig.Click(rig.Tile(1));
        rig.Game.Tick(2);
        Assert.Equal(1, LevelController.CurLevel);
        Assert.False(rig.Game.Controller.IsMenu);
        // The choice made on the ring must reach the level's own controller, whose character 2 is
        // the one put in play.
        Assert.Same(rig.Game.Controller.characters[2], rig.Game.Controller.PlayerChar);
    }

    [Fact]
    public void AReturningPlayerPagesBySwipeAndButtonAndLockedTilesDoNotReact()
    {
        var rig = new MenuRig(Returning(levelsCompleted: 1));
        Assert.True(rig.Active(rig.Character.Owner));
        rig.Wait(1f);

        rig.Click(rig.Play);
        // The screens swap between 0.7 and 0.85 seconds after the click. Both sides are checked,
        // so the old page must stay until the cover is up.
        rig.Wait(0.7f);
        Assert.False(rig.Active(rig.Flow.levelSelectMenu));
        Assert.True(rig.Active(rig.Flow.mainMenu));
        rig.Wait(0.15f);
        Assert.True(rig.Active(rig.Flow.levelSelectMenu));
        Assert.False(rig.Active(rig.Flow.mainMenu));
        rig.Wait(0.5f);

        // A swipe to the left brings in the second page, which lies at a normalized position of 1;
        // the first lies at 0.
        rig.Swipe(-160f);
        rig.Wait(1.2f);
        Assert.True(rig.Scroll.sr!.NormalizedPosition >= 1f - HandleLevelScroll.SnapTolerance);
        Assert.True(rig.Active(rig.Prev.Owner));

        rig.Click(rig.Prev);
        rig.Wait(1.2f);
        Assert.True(rig.Scroll.sr!.NormalizedPosition <= HandleLevelScroll.SnapTolerance);

        // With one level done, tile 5 is locked. The click must start no level, leave no scene
        // change pending and record no event.
        var events = rig.Game.Recorder.Events.Count;
        rig.Click(rig.Tile(5));
        rig.Game.Tick(3);
        Assert.Equal(0, LevelController.CurLevel);
        Assert.True(rig.Game.Controller.IsMenu);
        Assert.False(rig.Game.Controller.SceneChangePending);
        Assert.Equal(events, rig.Game.Recorder.Events.Count);

        rig.Click(rig.Back);
        rig.Wait(0.7f);
        // The way back has the same timing: the main menu's show animation must not begin before
        // the swap.
        Assert.NotEqual("show", rig.Flow.mainMenuGOs!.GetComponent<Animator>()!.CurrentState);
        rig.Wait(0.15f);
        Assert.True(rig.Active(rig.Flow.mainMenu));
        Assert.False(rig.Active(rig.Flow.levelSelectMenu));
        Assert.Equal("show", rig.Flow.mainMenuGOs!.GetComponent<Animator>()!.CurrentState);
    }

    [Fact]
    public void EscOnTheMainMenuAsksBeforeQuittingAndASecondEscKeepsTheGameGoing()
    {
        var rig = new MenuRig();
        rig.Wait(1f);
        var quit = rig.Quit;

        rig.Key(GameKey.Escape);
        Assert.True(quit.IsOpen);
        Assert.False(rig.Game.Loop.QuitRequested);
        rig.Wait(1f);
        rig.Key(GameKey.Escape);
        Assert.False(quit.IsOpen);
        // The layer outlives IsOpen while it closes, so it is checked for being inactive only
        // after a wait.
        rig.Wait(1f);
        Assert.False(rig.Active(quit.layer));

        rig.Key(GameKey.Escape);
        rig.Wait(1f);
        // The second button is the one that confirms quitting.
        rig.Click(rig.Quit.buttons[1]);
        Assert.True(rig.Game.Loop.QuitRequested);
    }

    [Fact]
    public void TheKeyboardAloneOpensTheLevelsAndStartsTheNextLevel()
    {
        var rig = new MenuRig(Returning(levelsCompleted: 2));
        rig.Wait(1f);
        rig.Key(GameKey.Down);
        Assert.Same(rig.Play, rig.Focus.Focused);
        rig.Key(GameKey.Return);
        rig.Wait(1.5f);
        Assert.True(rig.Active(rig.Flow.levelSelectMenu));

        // The frame starts on the level to play next; to its right the locked tiles are passed over.
        rig.Key(GameKey.Right);
        Assert.Same(rig.Tile(3), rig.Focus.Focused);
        rig.Key(GameKey.Left);
        Assert.Same(rig.Tile(2), rig.Focus.Focused);
        rig.Key(GameKey.Right);
        // From tile 2 the first press reaches tile 3 and the second leaves the locked tiles out,
        // landing on the next page button.
        rig.Key(GameKey.Right);
        Assert.Same(rig.Next, rig.Focus.Focused);
        // The pattern gives null when the tip is missing or hidden, so this one check covers both
        // its words and its showing.
        Assert.Equal("Next page", RoundIconButton.TipOf(rig.Next.Owner) is { Showing: true } tip ? tip.Words : null);
        rig.Key(GameKey.Left);
        rig.Key(GameKey.Left);
        Assert.Same(rig.Tile(2), rig.Focus.Focused);
        rig.Key(GameKey.Return);
        rig.Game.Tick(2);
        Assert.Equal(2, LevelController.CurLevel);
    }

    [Fact]
    public void KeysNeverReachAScreenOnItsWayOutAndWaitForTheNextToComeIn()
    {
        var rig = new MenuRig(Returning(levelsCompleted: 2));
        rig.Wait(1f);
        int plays = 0;
        rig.Play.Pressed += _ => plays++;
        rig.Key(GameKey.Down);
        rig.Key(GameKey.Return);
        // These two keys arrive while the main menu is on its way out. A second press of Play
        // would raise the count to 2, and the Down key must not bring focus back.
        rig.Key(GameKey.Return);
        rig.Key(GameKey.Down);
        Assert.Equal(1, plays);
        Assert.Null(rig.Focus.Focused);

        rig.Wait(1.5f);
        // Once the change is over the states have swapped completely, and the next key moves the
        // focus on the level page.
        Assert.Equal(PanelState.Shown, rig.Flow.levelSelectMenu!.GetComponent<MenuPage>()!.Panel.State);
        Assert.Equal(PanelState.Hidden, rig.Flow.mainMenu!.GetComponent<MenuPage>()!.Panel.State);
        rig.Key(GameKey.Right);
        Assert.Same(rig.Tile(3), rig.Focus.Focused);
    }

    [Fact]
    public void EscOnTheLevelSelectGoesBackToTheMainMenu()
    {
        var rig = new MenuRig(Returning(levelsCompleted: 2));
        rig.Wait(1f);
        rig.Click(rig.Play);
        rig.Wait(1.5f);

        rig.Key(GameKey.Escape);
        rig.Wait(1.2f);
        Assert.True(rig.Active(rig.Flow.mainMenu));
        // The flow's own record of the screen must agree with what is active, not just the objects
        // on show.
        Assert.Equal(MenuScreen.Main, rig.Flow.Screen);
    }
}
