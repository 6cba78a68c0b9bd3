/*
 * Plays levels through PanelRig and follows the flow from a finished or lost run to its panel,
 * then through a button to the next load. Input comes either from a recorded solution or from the
 * rig's scripted mouse. The checks read LevelController and PlayerControl, whose static state the
 * scene changes update, so a rig has to exist before they are used.
 */
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;

namespace TimberTrail.Game.Tests.UI;

/// <summary>Whole runs through the real UI: the level plays, the panel opens, a mouse presses its button.</summary>
public class PanelFlowTests
{
    [Fact]
    public void LevelOnePlayedThroughItsSolutionThenNextLevelLoadsLevelTwo()
    {
        var rig = new PanelRig(1);
        var solution = SolutionLoader.Load(LevelFiles.SolutionPath(1), out var error) ?? throw new InvalidOperationException(error);
        rig.Harness.Loop.Input.Source = new SolutionHand(solution);
        bool completed = false;
        EventManager.Instance!.AddListener(EventTypes.LevelCompleted, _ => completed = true);
        // The cap of 60 * 200 = 12000 ticks ends a run whose solution never reaches the goal, so
        // the assertion fails instead of the loop hanging.
        for (int i = 0; i < 60 * 200 && !completed; i++) rig.Tick();
        Assert.True(completed, "the solution finished level 1");

        // The solution's hand still owns the input here; without handing it back, the click
        // recorded in rig.Input would never be read.
        rig.Harness.Loop.Input.Source = rig.Input;
        // The first 2 s are the wait before the panel opens, the other 2.6 s let it and its stars
        // settle until the buttons can be pressed.
        rig.RunFor(2f + 2.6f);
        var menu = rig.Completed;
        Assert.True(menu.Owner.ActiveSelf);
        Assert.Equal("shown", menu.levelCompletedMenuGOStuff!.GetComponent<Platform.Animation.Animator>()!.CurrentState);
        rig.Click(menu.buttonsGO!, "Next");
        rig.RunFor(0.6f);
        Assert.Equal(2, LevelController.CurLevel);
        Assert.True(rig.Harness.Controller.levels[2].ActiveSelf);
        Assert.False(rig.Harness.Controller.levelCompletedMenu!.Owner.ActiveSelf);
    }

    [Fact]
    public void ADeathInLevelTwoThenRestartFromTheMiddleStartsAtTheMiddleMarker()
    {
        var rig = new PanelRig(2);
        PlayerControl.Instance!.Died(null);
        rig.RunFor(2f + 1f);
        var menu = rig.GameOver;
        Assert.True(menu.Owner.ActiveSelf);
        rig.Click(menu.gameOverMenuGOStuff!, "RestartAtMiddle");
        rig.RunFor(0.55f);

        var group = rig.Harness.Controller.levels[2];
        var middle = group.FindChild(LevelBuilder.MiddleName)!;
        Assert.True(middle.ActiveSelf);
        Assert.False(group.FindChild(LevelBuilder.StartName)!.ActiveSelf);
        var runner = PlayerControl.Instance!.Owner.Position;
        // The runner may already have moved or settled a little during the last ticks, hence the
        // 0.3 tolerance.
        Assert.Equal(middle.Position.X, runner.X, 0.3f);
    }

    [Fact]
    public void APauseBetweenADeathAndItsPanelDelaysThePanelByThePause()
    {
        var rig = new PanelRig(2);
        PlayerControl.Instance!.Died(null);
        // Uses up one of the two seconds between the death and its panel; the 3 s that follow are
        // spent paused and must not count.
        rig.RunFor(1f);
        rig.Click("PauseButton");
        rig.RunFor(3f);
        Assert.False(rig.GameOver.Owner.ActiveSelf);
        rig.Click("PauseButton");
        // The resume gives the game its time back after 0.4 s; then the death's last second runs out.
        rig.RunFor(0.4f + 0.95f);
        Assert.False(rig.GameOver.Owner.ActiveSelf);
        // Game time since the death was 1 + 0.95 = 1.95 s, and this step takes it to 2.05 s, past
        // the 2 s delay.
        rig.RunFor(0.1f);
        Assert.True(rig.GameOver.Owner.ActiveSelf);
    }
}
