using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Core;
using TimberTrail.Game.Road;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Physics;

namespace TimberTrail.Game.Tests.Road;

public class GhostRoadTests
{
    /// <summary>Level 4 with half its solution, to the game over panel, then restarted: the road drawn is the next try's ghost.</summary>
    private static (GameHarness game, int laid) DiedAndRestarted(bool ghostOn = true)
    {
        var game = new GameHarness(4);
        SettingsStore.GhostRoad = ghostOn;
        var solution = SolutionLoader.Load(LevelFiles.SolutionPath(4), out _)!;
        game.Loop.Input.Source = new SolutionHand(solution.FirstHalf());
        for (int i = 0; i < 20000 && EndOfRunPanel.Shown == null; i++) game.Tick();
        int laid = Draw.Instance!.LogsLaid;
        game.Controller.Restart();
        game.RunFor(1f);
        return (game, laid);
    }

    [Fact]
    public void AfterADeathAndARestartThePreviousRoadShowsAsLogsWithNoColliderUntilDrawnOver()
    {
        var (game, laid) = DiedAndRestarted();
        var ghost = GhostRoad.Instance!;
        Assert.True(laid > 50);
        Assert.Equal(laid, ghost.Showing);
        Assert.Empty(ghost.Owner.GetComponentsInChildren<Collider>(includeInactive: true));

        // The next try draws the same first half again: every ghost log it passes over goes.
        game.Loop.Input.Source = new SolutionHand(SolutionLoader.Load(LevelFiles.SolutionPath(4), out _)!.FirstHalf());
        for (int i = 0; i < 20000 && EndOfRunPanel.Shown == null; i++) game.Tick();
        Assert.InRange(ghost.Showing, 0, laid / 10);
    }

    [Fact]
    public void TurnedOffInTheSettingsNoGhostShows()
    {
        DiedAndRestarted(ghostOn: false);
        Assert.Equal(0, GhostRoad.Instance!.Showing);
    }
}
