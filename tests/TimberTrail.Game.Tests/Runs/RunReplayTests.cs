using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Runs;
using TimberTrail.Game.Tests.Content.Levels;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Tests.Runs;

public class RunReplayTests
{
    public const string Solution = "solution";
    public const string Death = "death halfway";
    /// <summary>Dies halfway, restarts and then plays the solution: the clocks and statics run on from the first attempt.</summary>
    public const string AfterARestart = "solution after a death and a restart";

    /// <summary>Every shipped level's solution, deaths halfway through two of them, and a run that follows a restart.</summary>
    public static TheoryData<int, string> Attempts()
    {
        var data = new TheoryData<int, string>();
        foreach (int level in ShippedLevelTests.Levels()) data.Add(level, Solution);
        data.Add(1, Death);
        data.Add(4, Death);
        data.Add(6, AfterARestart);
        return data;
    }

    private static LevelSolution SolutionOf(int level) => SolutionLoader.Load(LevelFiles.SolutionPath(level), out _)!;

    /// <summary>Plays the level as a player's attempt and hands back the run the game kept of it.</summary>
    public static RunRecord Attempt(int level, string how)
    {
        if (how == AfterARestart) return AttemptAfterARestart(level);
        var solution = SolutionOf(level);
        LevelRunTests.Play(level, how == Death ? solution.FirstHalf() : solution, new MemoryKeyValueStore());
        return RunKeeper.Last ?? throw new InvalidOperationException($"level {level} kept no run");
    }

    private static RunRecord AttemptAfterARestart(int level)
    {
        var game = new GameHarness(level);
        game.Loop.Input.Source = new SolutionHand(SolutionOf(level).FirstHalf());
        for (int i = 0; i < 20000 && RunKeeper.Last == null; i++) game.Tick();
        var death = RunKeeper.Last!;
        game.Controller.Restart();
        game.RunFor(1f);
        game.Loop.Input.Source = new SolutionHand(SolutionOf(level));
        for (int i = 0; i < 20000 && RunKeeper.Last == death; i++) game.Tick();
        return RunKeeper.Last!;
    }

    [Theory]
    [MemberData(nameof(Attempts))]
    public void AReplayEndsWhereTheAttemptEndedToTheLastBit(int level, string how)
    {
        var attempt = Attempt(level, how);
        Assert.Equal(how == Death ? RunResult.DiedName : RunResult.CompletedName, attempt.Result.Result);

        var replayed = RunReplay.PlayThrough(attempt);

        Assert.NotNull(replayed);
        Assert.True(attempt.Result.SameEnd(replayed), $"attempt {attempt.Result}, replay {replayed}");
    }
}
