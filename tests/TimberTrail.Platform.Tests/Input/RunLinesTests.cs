/*
 * Checks the result line that closes a version 2 input file, the refusal of lines out of place,
 * and the RunLog that gathers frames in memory. The file tests write their lines through TempFile
 * and load them with InputPlayback; the log test touches no file.
 */
using TimberTrail.Platform.Input;

namespace TimberTrail.Platform.Tests.Input;

public class RunLinesTests
{
    private const string V2 = """{"format":"timbertrail-input","version":2,"seed":7,"width":800,"height":600,"level":4}""";
    private const string Frame = """{"dt":0.016666668}""";
    private const string Result = """{"result":"completed","stars":3}""";

    private static string TempFile(params string[] lines)
    {
        var path = Path.Combine(Path.GetTempPath(), "timbertrail-run-" + Guid.NewGuid().ToString("N") + ".jsonl");
        File.WriteAllLines(path, lines);
        return path;
    }

    [Fact]
    public void AVersionTwoRunKeepsItsLastLineApartFromTheFramesAsWritten()
    {
        var playback = InputPlayback.Load(TempFile(V2, Frame, Frame, Result));
        Assert.Equal((2, Result, 4), (playback.FrameCount, playback.Result, playback.ResultLine));
    }

    [Theory]
    [InlineData(new[] { V2, Frame, Result, Frame }, 4, "follows the result on line 3")]
    [InlineData(new[] { """{"format":"timbertrail-input","version":2,"width":800,"height":600,"levelSha256":"../../etc"}""" }, 1, "64 lower-case hex digits")]
    [InlineData(new[] { """{"format":"timbertrail-input","version":2,"width":800,"height":600,"clock":{"time":1,"realTime":1,"frame":3,"recent":[0]}}""" }, 1, "\"clock\" must hold")]
    // Before runs had results, such a line is a frame without its time step.
    [InlineData(new[] { """{"format":"timbertrail-input","version":1,"width":800,"height":600}""", Result }, 2, "has no \"dt\"")]
    public void ALineOutOfPlaceIsRefusedAtItsLine(string[] lines, int line, string why)
    {
        var path = TempFile(lines);
        var e = Assert.Throws<InputFileException>(() => InputPlayback.Load(path));
        Assert.Contains($"line {line}", e.Message);
        Assert.Contains(why, e.Message);
    }

    [Fact]
    public void TheRunLogKeepsEveryFrameInOrderPastItsReserveAndTakesNoneOnceClosed()
    {
        var log = new RunLog(reservedFrames: 10);
        // Five more than ChunkFrames, to take the log past a chunk's length. Each FrameTime equals
        // its index, so the last one must read ChunkFrames + 4.
        int frames = RunLog.ChunkFrames + 5;
        for (int i = 0; i < frames; i++) log.Append(new RecordedFrame(i, 1, 1, default));
        log.Close();
        // An append after Close is dropped without an exception; Count would be one higher if this
        // frame got in.
        log.Append(new RecordedFrame(-1f, 1, 1, default));

        Assert.Equal(frames, log.Count);
        Assert.Equal((0f, RunLog.ChunkFrames + 4f), (log[0].FrameTime, log[frames - 1].FrameTime));
        Assert.Equal(frames, log.ToArray().Length);
    }
}
