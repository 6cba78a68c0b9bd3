using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Runs;
using TimberTrail.Game.Tests.Content.Levels;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Tests.Runs;

public class RunReplayTests
{
    /// <summary>Every shipped level's solution, and deaths halfway through two of them (a ravine and a bear's level).</summary>
    public static TheoryData<int, bool> Attempts()
    {
        var data = new TheoryData<int, bool>();
        foreach (int level in ShippedLevelTests.Levels()) data.Add(level, false);
        data.Add(1, true);
        data.Add(4, true);
        return data;
    }

    /// <summary>Plays the level as a player's attempt and hands back the run the game kept of it.</summary>
    public static RunRecord Attempt(int level, bool die)
    {
        var solution = SolutionLoader.Load(LevelFiles.SolutionPath(level), out _)!;
        LevelRunTests.Play(level, die ? solution.FirstHalf() : solution, new MemoryKeyValueStore());
        return RunKeeper.Last ?? throw new InvalidOperationException($"level {level} kept no run");
    }

    [Theory]
    [MemberData(nameof(Attempts))]
    public void AReplayEndsWhereTheAttemptEndedToTheLastBit(int level, bool die)
    {
        var attempt = Attempt(level, die);
        Assert.Equal(die ? RunResult.DiedName : RunResult.CompletedName, attempt.Result.Result);

        var replayed = RunReplay.PlayThrough(attempt);

        Assert.NotNull(replayed);
        Assert.True(attempt.Result.SameEnd(replayed), $"attempt {attempt.Result}, replay {replayed}");
    }
}
