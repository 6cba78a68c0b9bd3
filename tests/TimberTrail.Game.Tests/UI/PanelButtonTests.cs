/*
 * Drives the panels through PanelRig, a whole game at level 5 by default, and checks what the icon
 * buttons show and do. Each test makes its own rig, brings a panel up, and lets simulated time run
 * until its buttons can be used. Scripted hovers, clicks and keys then act on it, each followed by
 * one tick. Tips are reached from a button's scene object with RoundIconButton.TipOf, and the
 * keyboard frame through the scene's ScreenKeys.
 */
using TimberTrail.Game.Content.Ui;
using TimberTrail.Game.Core;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Tests.UI;

/// <summary>The panels' icon buttons say what they do, and the pause board has a resume of its own.</summary>
public class PanelButtonTests
{
    [Theory]
    [InlineData("Resume", PanelParts.ResumeTip)]
    [InlineData("Restart", PanelParts.RestartTip)]
    [InlineData("RestartAtMiddle", PanelParts.RestartAtMiddleTip)]
    [InlineData("Menu", PanelParts.MenuTip)]
    [InlineData("MusicSwitch", "Music")]
    [InlineData("SoundSwitch", "Sounds")]
    public void TheMouseRestingOnAPauseBoardButtonShowsItsNameUntilItMovesOff(string button, string words)
    {
        var rig = new PanelRig();
        rig.Click("PauseButton");
        // The pause board comes in only after a short beat, so its buttons cannot be hovered at
        // once.
        rig.RunFor(0.6f);
        var target = PanelRig.Find(rig.Pause.pauseMenuGOStuff!, button);
        var tip = RoundIconButton.TipOf(target)!;
        Assert.False(tip.Showing);

        rig.Hover(target);
        Assert.True(tip.Showing);
        Assert.Equal(words, tip.Words);
        rig.Hover(null);
        Assert.False(tip.Showing);
    }

    [Fact]
    public void ThePauseButtonsNameFollowsItsSymbol()
    {
        var rig = new PanelRig();
        var face = rig.Harness.Loop.Scene!.FindByName("PauseButton")!;
        var tip = RoundIconButton.TipOf(face)!;
        rig.Hover(face);
        Assert.Equal(PauseButton.PauseTip, tip.Words);
        // The click lands on the same centre the pointer rests on, so the tip stays up and only
        // its words change.
        rig.Click("PauseButton");
        rig.RunFor(0.5f);
        Assert.True(tip.Showing);
        Assert.Equal(PauseButton.ResumeTip, tip.Words);
    }

    [Fact]
    public void TheArrowsFrameTheCompletedBoardsButtonsShowingTheirNamesAndEnterPressesTheFramedOne()
    {
        var rig = new PanelRig();
        rig.Completed.LevelCompleted(2);
        rig.RunFor(3f);
        var keys = rig.Harness.Loop.Scene!.FindFirst<ScreenKeys>()!;
        var next = RoundIconButton.TipOf(PanelRig.Find(rig.Completed.buttonsGO!, "Next"))!;
        var home = RoundIconButton.TipOf(PanelRig.Find(rig.Completed.buttonsGO!, "Menu"))!;

        // With nothing framed yet, the first arrow only picks the main button; the second one
        // moves on to Menu.
        rig.Key(GameKey.Right);
        Assert.True(next.Showing, "the first arrow frames the main button");
        Assert.True(keys.frame!.Owner.ActiveSelf);
        rig.Key(GameKey.Right);
        Assert.False(next.Showing);
        Assert.True(home.Showing);
        Assert.Equal(PanelParts.MenuTip, home.Words);

        // Enter follows the frame: here it presses Menu and loads level 0, while without a frame
        // it would go on to the next level.
        rig.Key(GameKey.Return);
        rig.RunFor(0.6f);
        Assert.Equal(0, LevelController.CurLevel);
    }

    [Fact]
    public void MovingThePointerTakesTheFrameAway()
    {
        var rig = new PanelRig();
        rig.GameOver.GameOver();
        rig.RunFor(1f);
        var keys = rig.Harness.Loop.Scene!.FindFirst<ScreenKeys>()!;
        rig.Key(GameKey.Left);
        Assert.NotNull(keys.Focused);
        // The pointer lands on no button, so the movement alone has to drop the keyboard focus and
        // hide the frame.
        rig.Hover(null);
        Assert.Null(keys.Focused);
        Assert.False(keys.frame!.Owner.ActiveSelf);
    }

    [Fact]
    public void ResumeOnThePauseBoardResumesOnceAndASecondPressDoesNotPauseAgain()
    {
        var rig = new PanelRig();
        rig.Click("PauseButton");
        rig.RunFor(0.5f);
        rig.Click(rig.Pause.pauseMenuGOStuff!, "Resume");
        Assert.False(rig.Pause.paused);
        // Pause() toggles, but Resume() must not: a second call during the fade leaves the game on
        // its way back.
        rig.Pause.Resume();
        Assert.False(rig.Pause.paused);
        rig.RunFor(PauseMenu.ResumeDelay + 0.05f);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.False(rig.Pause.Owner.ActiveSelf);
    }
}
