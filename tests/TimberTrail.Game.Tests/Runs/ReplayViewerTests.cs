/*
 * Plays level 4 to its end panel, then opens the run that RunKeeper kept in a ReplayViewer and
 * checks scrubbing, playback keys, leaving and saving. The viewer is driven without a window, by
 * ScrubTo or by one WindowFrame call per displayed frame. The game and its replay share static
 * state such as PlayerControl.Instance, Draw.Instance, Prefs.Store and RunKeeper, so the order in
 * which the tests read it matters.
 */
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Player;
using TimberTrail.Game.Road;
using TimberTrail.Game.Runs;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Tests.Runs;

public class ReplayViewerTests
{
    /// <summary>Level 4 played to its panel: its solution, or half of it and a death.</summary>
    private static GameHarness PlayedToThePanel(bool die)
    {
        var game = new GameHarness(4);
        var solution = SolutionLoader.Load(LevelFiles.SolutionPath(4), out _)!;
        game.Loop.Input.Source = new SolutionHand(die ? solution.FirstHalf() : solution);
        // The cap turns a run that never ends into a failed assertion below instead of an endless
        // loop.
        for (int i = 0; i < 20000 && EndOfRunPanel.Shown == null; i++) game.Tick();
        Assert.NotNull(EndOfRunPanel.Shown);
        return game;
    }

    /// <summary>Where the runner stands and what road it has, to the last bit.</summary>
    private static (uint x, uint y, ulong road) State() =>
        (BitConverter.SingleToUInt32Bits(PlayerControl.Instance!.Owner.Position.X), BitConverter.SingleToUInt32Bits(PlayerControl.Instance.Owner.Position.Y),
            Draw.Instance!.RoadPrint);

    private static InputSample Keys(GameKey pressed) => new() { KeysPressed = pressed };

    /// <summary>
    /// One case scrubs backwards, from 1500 to 300, and the other forwards, from 400 to 1200.
    /// </summary>
    [Theory]
    [InlineData(1500, 300)]
    [InlineData(400, 1200)]
    public void ScrubbingToAFrameGivesTheStateOfAStraightReplayToIt(int playedTo, int scrubbedTo)
    {
        var game = PlayedToThePanel(die: false);
        var run = RunKeeper.Last!;
        var viewer = new ReplayViewer(game.Loop, new WatchRequest(run, 0, 1f));
        viewer.ScrubTo(playedTo);
        viewer.ScrubTo(scrubbedTo);
        // Has to be read before the straight replay begins, because State looks at static
        // instances that the second replay takes over.
        var scrubbed = State();

        var straight = new RunReplay(run);
        straight.PlayTo(scrubbedTo);

        Assert.Equal((scrubbedTo, State()), (viewer.Frame, scrubbed));
    }

    [Fact]
    public void WatchingADeathStartsTwoSecondsBeforeItAtAQuarterSpeedAndEscapeLeavesOnItsPanelWithTheSaveBack()
    {
        var game = PlayedToThePanel(die: true);
        // The viewer works on another store while it plays, so the live one is remembered to check
        // that leaving puts the same object back.
        var save = Prefs.Store;
        game.Loop.Input.Source = new ScriptedInput();
        ReplayRequest.WatchLast();
        var request = ReplayRequest.Take()!;
        var viewer = new ReplayViewer(game.Loop, request);
        Assert.Equal(0.25f, viewer.Speed);
        // Two seconds of 1/60 s frames, give or take the last bit of their sum.
        Assert.InRange(request.Run.Frames.Length - viewer.Frame, 120, 121);

        int from = viewer.Frame;
        for (int i = 0; i < 8; i++) viewer.WindowFrame(default, null);
        // At a quarter speed, eight window frames advance the run by 8 * 0.25 = 2 frames.
        Assert.Equal(from + 2, viewer.Frame);
        viewer.WindowFrame(Keys(GameKey.Four), null);
        Assert.Equal(2f, viewer.Speed);
        viewer.WindowFrame(Keys(GameKey.Space), null);
        // Read after Space has paused playback. The empty window frame must then add nothing and
        // Period exactly one frame, so the two calls together give held + 1.
        int held = viewer.Frame;
        viewer.WindowFrame(default, null);
        viewer.WindowFrame(Keys(GameKey.Period), null);
        Assert.Equal(held + 1, viewer.Frame);

        viewer.WindowFrame(Keys(GameKey.Escape), null);

        Assert.True(viewer.Left);
        Assert.Equal(EndOfRunPanel.GameOver, EndOfRunPanel.Shown);
        Assert.Same(save, Prefs.Store);
        Assert.False(RunKeeper.Replaying);
        // Watching must not replace the kept run with the replay of it, so the same death can be
        // watched again from its panel.
        Assert.Same(request.Run, RunKeeper.Last);
    }

    [Fact]
    public void SaveCopiesTheRunIntoRunsUnderADatedNameAndSaysWhere()
    {
        var game = PlayedToThePanel(die: false);
        var folder = Directory.CreateTempSubdirectory("timbertrail-runs-").FullName;
        try
        {
            var viewer = new ReplayViewer(game.Loop, new WatchRequest(RunKeeper.Last!, 0, 1f));
            viewer.Save(folder);
            var saved = Assert.Single(Directory.GetFiles(Path.Combine(folder, RunFiles.FolderName)));
            // The name holds the level, eight digits and six digits, so the pattern checks its
            // shape and not the moment of saving.
            Assert.Matches(@"level-4-\d{8}-\d{6}\.jsonl$", saved);
            Assert.Equal("Saved to " + saved, viewer.Message);
            // Reading the file back and comparing the ends shows that the copy is a complete run,
            // not just a file with the right name.
            Assert.True(RunFile.Read(saved).Result.SameEnd(RunKeeper.Last!.Result));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
