using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.Ui;
using TimberTrail.Game.Core;
using TimberTrail.Game.Menu;
using TimberTrail.Game.Road;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Tests.Core;

public class LogRecordTests
{
    /// <summary>Each run of level 4 in turn as stars:logs against a par of 100 (or none); then the best logs kept and whether the par is met.</summary>
    [Theory]
    [InlineData("3:120", 100, 120, false)]
    [InlineData("3:120 3:90", 100, 90, true)]
    [InlineData("3:90 3:120", 100, 90, true)]
    [InlineData("3:100", 100, 100, true)]
    [InlineData("2:50 1:20", 100, 0, false)]
    [InlineData("3:80", null, 80, false)]
    public void OnlyAThreeStarRunKeepsItsLogsAndOnlyOneWithinTheParMeetsIt(string runs, int? par, int best, bool atPar)
    {
        GameHarness.ResetStatics();
        SettingsStore.Store = new MemoryKeyValueStore();
        foreach (var run in runs.Split(' '))
            LogRecord.Save(4, int.Parse(run.Split(':')[0]), int.Parse(run.Split(':')[1]), par);
        Assert.Equal((best, atPar), (LogRecord.Best(4), LogRecord.AtPar(4)));
    }

    /// <summary>
    /// Level 2 played to the end with its solution, its par (that road's logs) moved by <paramref name="slack"/>: the
    /// board shows the logs and the par, and only a run within the par badges the level's tile.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void TheCompletedBoardShowsTheLogsAndTheParAndARunWithinItBadgesTheTile(int slack, bool badge)
    {
        var game = new UI.PanelRig(2).Harness;
        game.Loop.Input.Source = new SolutionHand(SolutionLoader.Load(LevelFiles.SolutionPath(2), out _)!);
        game.Tick();
        var controller = game.Controller;
        int par = controller.LevelPar!.Value + slack;
        controller.LevelPar = par;
        bool completed = false;
        EventManager.Instance!.AddListener(EventTypes.LevelCompleted, _ => completed = true);
        for (int i = 0; i < 20000 && !completed; i++) game.Tick();
        Assert.True(completed);
        game.RunFor(5f);

        var report = controller.levelCompletedMenu!.report!;
        int laid = Draw.Instance!.LogsLaid;
        Assert.Equal($"Logs {laid} (par {par})", report.logs!.Value);
        Assert.Equal(badge, report.AtPar);
        Assert.Equal((laid, badge), (LogRecord.Best(2), LogRecord.AtPar(2)));

        LevelController.CurLevel = 0;
        game.Loop.Load(0);
        game.Tick();
        game.Loop.Scene!.FindFirst<MenuUIManager>()!.PlayButtonClicked();
        game.RunFor(1.2f);
        var tile = game.Loop.Scene!.FindAll<LevelOpen>(includeInactive: true).Find(t => t.indx == 2)!;
        Assert.Equal(badge, tile.Owner.FindChild(LevelTile.ParName)!.ActiveSelf);
    }
}
