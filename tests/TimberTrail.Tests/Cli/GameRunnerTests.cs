/*
 * Checks how script faults reach the headless summary line and the exit code. A small scene holds
 * one script that throws on every frame or on none, and a GameLoop plays it through
 * GameRunner.RunHeadless; the exit code rule is also tested directly. The fault count and the log
 * sink are static, so the constructor and Dispose reset them around each case.
 */
using TimberTrail.Cli;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Tests.Cli;

/// <summary>
/// The shipped game has no faulty script to show a faulted run with, so these run the runner's summary in process
/// over a scene of their own.
/// </summary>
public sealed class GameRunnerTests : IDisposable
{
    /// <summary>
    /// The flag is set before the script joins the scene, so a faulty script throws from its first
    /// frame on.
    /// </summary>
    private sealed class SometimesThrows : Script
    {
        public bool Throws;

        protected override void Frame()
        {
            if (Throws) throw new InvalidOperationException("boom");
        }
    }

    private sealed class Builder(bool throws) : ISceneBuilder
    {
        public string Name => "Faulty";
        public void Build(Scene scene) => scene.Create("Bear").AddScript(new SometimesThrows { Throws = throws });
    }

    private readonly List<string> _errors = new();

    public GameRunnerTests()
    {
        // xUnit builds a new instance for each case, so this runs before every one; a count left
        // by an earlier case would otherwise show up in the summary and the exit code.
        ScriptFaults.Reset();
        GameLog.Sink = (level, line) => { if (level == LogLevel.Error) _errors.Add(line); };
    }

    public void Dispose()
    {
        ScriptFaults.Reset();
        GameLog.ResetSink();
    }

    /// <summary>
    /// One script throwing in each of 30 frames gives 30 faults and exit code 3.
    /// </summary>
    [Theory]
    [InlineData(true, 3, ", 30 script faults")]
    [InlineData(false, 0, ", 0 script faults")]
    public void AHeadlessRunEndsItsLineWithTheFaultCountAndFailsOnAny(bool throws, int exit, string ending)
    {
        var output = new StringWriter();
        var loop = new GameLoop(new SceneCatalog(new Builder(throws)));

        int code = GameRunner.RunHeadless(loop, new RunOptions { Headless = true, Frames = 30 }, output);

        Assert.Equal(exit, code);
        var last = output.ToString().TrimEnd().Split('\n')[^1];
        Assert.StartsWith("headless: 30 frames of the menu in ", last);
        Assert.EndsWith("scene Faulty" + ending, last);
        // The summary counts all 30 faults, but only the first may reach the log as an error; a
        // script that fails every frame must not flood it.
        Assert.Equal(throws ? 1 : 0, _errors.Count);
    }

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(0, true, GameRunner.ScriptFaultsExit)]
    [InlineData(1, true, 1)] // a demo that fell has failed already; its own code says how
    [InlineData(2, true, 2)]
    public void FaultsTurnOnlyAGoodResultIntoAFailure(int result, bool faulted, int exit)
    {
        // The fault is reported straight to the static counter, without a loop. The script is
        // there only to be named as the source and never runs.
        if (faulted) ScriptFaults.Report(new SometimesThrows(), "Frame", new InvalidOperationException("boom"));
        Assert.Equal(exit, GameRunner.WithFaults(result));
    }
}
