/*
 * Checks which key does what on each panel, and which board gets the keys when several are up. A
 * test builds a PanelRig, raises a panel by key or by calling its menu, runs time until the panel
 * listens, then presses a key. The outcome is read from the pause flag, from SceneChangePending
 * right after the key, or from LevelController.CurLevel once the reload has had its 0.6 seconds.
 * Key bindings live in the static SettingsStore, so they are changed there and not on the rig.
 */
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Services;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Tests.UI;

public class PanelKeysTests
{
    [Theory]
    [InlineData(GameKey.Escape)]
    [InlineData(GameKey.P)]
    public void EscAndPPauseAndResume(GameKey key)
    {
        var rig = new PanelRig();
        rig.Key(key);
        Assert.True(rig.Pause.paused);
        rig.RunFor(0.5f);
        rig.Key(key);
        Assert.False(rig.Pause.paused);
        rig.RunFor(0.5f);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void AReboundPauseKeyPausesAndTheOldOneNoLonger()
    {
        var rig = new PanelRig();
        // Binding works on a running level: the very next key press already goes by the new
        // binding.
        SettingsStore.Bind(SettingsKeys.PauseKey, GameKey.M);
        rig.Key(GameKey.P);
        Assert.False(rig.Pause.paused);
        rig.Key(GameKey.M);
        Assert.True(rig.Pause.paused);
    }

    [Fact]
    public void WhileTheSettingsBoardIsOpenOverThePauseItHasTheKeys()
    {
        var rig = new PanelRig();
        rig.Key(GameKey.Escape);
        rig.RunFor(0.5f);
        // The settings button is held as a field and not looked up by name, so the click is queued
        // on the input directly; the RunFor below supplies the ticks that handle it.
        rig.Input.Click(rig.Input.Frame, rig.Pause.settingsButton!.GetComponent<TimberTrail.Platform.UI.RectTransform>()!.ScreenCenter);
        rig.RunFor(0.5f);
        var board = rig.Harness.Loop.Scene!.FindFirst<SettingsBoard>()!;
        Assert.True(board.IsOpen);
        // One Esc closes only the topmost board. The pause beneath must survive it, and then gets
        // the keys back, as R shows by starting a restart.
        rig.Key(GameKey.Escape);
        Assert.False(board.IsOpen);
        Assert.True(rig.Pause.paused);
        rig.Key(GameKey.R);
        Assert.True(rig.Harness.Controller.SceneChangePending);
    }

    [Fact]
    public void LosingFocusPausesARunningLevelAndNeverResumesIt()
    {
        var rig = new PanelRig();
        rig.Input.LoseFocus(rig.Input.Frame);
        rig.Tick();
        Assert.True(rig.Pause.paused);
        rig.RunFor(0.5f);
        // Losing focus again while paused must not act as a toggle, or switching windows twice
        // would set the game running unattended.
        rig.Input.LoseFocus(rig.Input.Frame);
        rig.Tick();
        Assert.True(rig.Pause.paused);
    }

    /// <summary>
    /// The rig starts at level 5, so 6 means the next level, 5 a restart and 0 the menu.
    /// </summary>
    [Theory]
    [InlineData(GameKey.Return, 6)]
    [InlineData(GameKey.Space, 6)]
    [InlineData(GameKey.R, 5)]
    [InlineData(GameKey.Escape, 0)]
    public void OnTheCompletedPanelEnterGoesOnRRestartsAndEscLeaves(GameKey key, int levelAfter)
    {
        var rig = new PanelRig();
        rig.Completed.LevelCompleted(2);
        rig.RunFor(3f);
        rig.Key(key);
        rig.RunFor(0.6f);
        Assert.Equal(levelAfter, LevelController.CurLevel);
    }

    [Theory]
    [InlineData(GameKey.Return, 5)]
    [InlineData(GameKey.Space, 5)]
    [InlineData(GameKey.R, 5)]
    [InlineData(GameKey.Escape, 0)]
    public void OnTheGameOverPanelEnterAndRRestartAndEscLeaves(GameKey key, int levelAfter)
    {
        var rig = new PanelRig();
        rig.GameOver.GameOver();
        rig.RunFor(1f);
        rig.Key(key);
        // The key only requests the change; the level number is right only after the delay that
        // follows.
        Assert.True(rig.Harness.Controller.SceneChangePending);
        rig.RunFor(0.6f);
        Assert.Equal(levelAfter, LevelController.CurLevel);
        Assert.False(LevelController.startAtMiddle);
    }

    [Fact]
    public void OnTheLastLevelEnterRestarts()
    {
        var rig = new PanelRig(24);
        rig.Completed.LevelCompleted(3);
        rig.RunFor(3f);
        rig.Key(GameKey.Return);
        rig.RunFor(0.6f);
        // The number would be 24 even if Enter had done nothing, so the closed board checked next
        // is what proves the reload.
        Assert.Equal(24, LevelController.CurLevel);
        Assert.False(rig.Completed.Owner.ActiveSelf); // a fresh load
    }

    [Fact]
    public void OnThePausePanelEnterResumesAndRStillRestarts()
    {
        var rig = new PanelRig();
        rig.Key(GameKey.P);
        rig.RunFor(0.5f);
        rig.Key(GameKey.Return);
        rig.RunFor(0.5f);
        Assert.False(rig.Pause.paused);
        Assert.False(rig.Harness.Controller.SceneChangePending);

        // The level is running again after the resume, so it has to be paused anew before R can be
        // tried on the panel.
        rig.Key(GameKey.P);
        rig.RunFor(0.5f);
        rig.Key(GameKey.R);
        Assert.True(rig.Harness.Controller.SceneChangePending);
    }

    [Fact]
    public void TheEndOfARunIsNotPausedByKeys()
    {
        var rig = new PanelRig();
        rig.GameOver.GameOver();
        rig.Key(GameKey.P);
        rig.Input.LoseFocus(rig.Input.Frame);
        rig.Tick();
        Assert.False(rig.Pause.paused);
    }

    [Fact]
    public void AFinishedLevelCannotBePausedWhileItsPanelIsOnItsWay()
    {
        var rig = new PanelRig();
        // Firing the event, where other tests call LevelCompleted on the menu, leaves the gap
        // between the finish and its panel in which a pause could slip in.
        EventManager.Instance!.FireEvent(EventTypes.LevelCompleted);
        rig.Click("PauseButton");
        rig.Key(GameKey.Escape);
        Assert.False(rig.Pause.paused);
        // Had the pause got through, the frozen game could have kept the panel from coming; five
        // seconds are enough for it and its first star.
        rig.RunFor(5f);
        Assert.InRange(rig.Completed.Stars, 1, 3);
        Assert.True(rig.Completed.stars[0].Owner.Children[0].ActiveSelf, "the first star landed");
    }

    [Fact]
    public void EscOnTheRateCardMeansLater()
    {
        var rig = new PanelRig(3);
        // Uses up all asks but the last, so that completing the level makes the one that brings up
        // the card.
        for (int i = 0; i < RatePrompt.AsksPerPrompt - 1; i++) RatePrompt.Current.Ask();
        rig.Completed.LevelCompleted(2);
        rig.RunFor(2.5f);
        var card = rig.Harness.Loop.Scene!.FindFirst<RateCard>()!;
        Assert.True(card.IsShowing);
        rig.Key(GameKey.Escape);
        Assert.False(card.IsShowing);
        // Esc on the completed panel itself would leave for level 0; staying on 3 shows that the
        // card took the key.
        Assert.Equal(3, LevelController.CurLevel);
        Assert.False(rig.Harness.Controller.SceneChangePending);
    }
}
