/*
 * Checks input recording and replay, mostly against real files in the temp folder. RecordAndLoad
 * drives an InputRecorder over a scripted source and returns both the samples read live and the
 * loaded InputPlayback, so a round trip can be compared frame by frame. Other tests write text or
 * bytes themselves to see what Load accepts and how it words a refusal. Recorder and playback
 * share one order: BeginFrame settles the time step and screen size, then Read gives that frame's
 * sample. GameInput and DebugLines are static, so the tests using them depend on the assembly
 * running without parallel tests.
 */
using System.Numerics;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Platform.Tests.Input;

public class InputTapeTests
{
    private const string Header = """{"format":"timbertrail-input","version":1,"seed":7,"width":800,"height":600,"demo":"road","level":0}""";

    private static string TempFile(string text)
    {
        // The GUID gives each call its own path, so tests and theory rows don't overwrite one
        // another's files.
        var path = Path.Combine(Path.GetTempPath(), "timbertrail-input-" + Guid.NewGuid().ToString("N") + ".jsonl");
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>Records <paramref name="frames"/> frames of <paramref name="live"/> with the given time steps and reads the file back.</summary>
    private static (InputSample[] recorded, InputPlayback playback) RecordAndLoad(IInputSource live, float[] steps)
    {
        var path = TempFile("");
        var recorded = new InputSample[steps.Length];
        // The recorder is disposed at the end of this block, before Load opens the same path.
        // Loading inside the block could meet a file that is still open or not fully written.
        using (var recorder = InputRecorder.Create(path, new InputFileHeader { Seed = 3, Width = 800, Height = 600, Demo = "road" }))
        {
            recorder.Attach(live);
            for (int i = 0; i < steps.Length; i++)
            {
                float dt = steps[i];
                // The height differs per frame (600, 601, 602 and so on), so a replay that skipped
                // or repeated a frame would fail the size check.
                int w = 800, h = 600 + i;
                Assert.True(recorder.BeginFrame(ref dt, ref w, ref h));
                recorder.Read(ref recorded[i]);
            }
        }
        return (recorded, InputPlayback.Load(path));
    }

    [Fact]
    public void AReplayHandsBackEveryFrameAsRecordedToTheLastBit()
    {
        // Time steps and positions that a decimal printer with too few digits would round.
        float[] steps = [1f / 60f, 0.1f, 0f, 0.04472068f, 1e-7f, 1f / 3f, 0.6552173f, 1f / 144f];
        // Frame numbers count from 0, like the indexes of the recorded array: the two clicks on
        // frame 3 come back as recorded[3].Presses == 2, and F11 with Left on frame 4 as two flags
        // in KeysPressed.
        var script = new ScriptedInput()
            .Press(1, new Vector2(1f / 3f, 719.99994f))
            .Release(2, new Vector2(float.Epsilon, 123.456f))
            .Click(3, new Vector2(640.5f, 360.25f)).Click(3, new Vector2(641f, 361f))
            .Key(4, GameKey.F11).Key(4, GameKey.Left, 3).Key(5, GameKey.P)
            .LoseFocus(6);
        var (recorded, playback) = RecordAndLoad(script, steps);

        Assert.Equal(new InputFileHeader { Seed = 3, Width = 800, Height = 600, Demo = "road" }, playback.Header);
        Assert.Equal(steps.Length, playback.FrameCount);
        for (int i = 0; i < steps.Length; i++)
        {
            // Starting values that no recorded frame holds; the steps include 0, so the time step
            // starts at -1. A BeginFrame that left its arguments alone would fail the checks
            // below.
            float dt = -1f;
            int w = 0, h = 0;
            Assert.True(playback.BeginFrame(ref dt, ref w, ref h));
            var played = new InputSample();
            playback.Read(ref played);
            // Comparing the bits demands the identical float, with even 0 and -0 told apart.
            Assert.Equal(BitConverter.SingleToUInt32Bits(steps[i]), BitConverter.SingleToUInt32Bits(dt));
            Assert.Equal((800, 600 + i), (w, h));
            Assert.Equal(recorded[i], played);
        }
        // Finished is already true once the last frame has been read; the further BeginFrame below
        // then returns false.
        Assert.True(playback.Finished);
        float end = 0f;
        int ew = 0, eh = 0;
        Assert.False(playback.BeginFrame(ref end, ref ew, ref eh));
        Assert.Equal(2, recorded[3].Presses);
        Assert.Equal(GameKey.F11 | GameKey.Left, recorded[4].KeysPressed);
        Assert.True(recorded[6].FocusLost);
    }

    [Fact]
    public void AHandWrittenFileNeedsOnlyTheTimeStepAndStopsAtItsEnd()
    {
        var path = TempFile(Header + "\n" + """{"dt":0.02}""" + "\n\n" + """{"dt":0.5,"x":10,"y":20,"down":true,"presses":1,"pressed":["Escape"]}""" + "\n");
        var playback = InputPlayback.Load(path);
        var input = new InputSystem { Source = playback };
        // Each Poll takes one frame from the playback and shows it through the static GameInput.
        // The pointer goes from up in the first to down in the second, which is what makes Pressed
        // true there.
        input.Poll();
        Assert.False(GameInput.Pointer.Down);
        input.Poll();
        Assert.True(GameInput.Pointer.Pressed);
        Assert.Equal(new Vector2(10, 20), GameInput.Pointer.Position);
        Assert.True(GameInput.GetKeyDown(GameKey.Escape));
        // Past the end nobody is at the controls: the pointer lets go where it was.
        input.Poll();
        Assert.True(GameInput.Pointer.Released);
        Assert.Equal(new Vector2(10, 20), GameInput.Pointer.Position);
        Assert.True(playback.Finished);
    }

    /// <summary>
    /// Lines count from 1, and the reason is a piece of the message. Some rows overflow: 1e39 is
    /// beyond a float's largest value, about 3.4e38, and 1e400 is beyond a double's and reaches the
    /// check as Infinity. A time step of 0 is allowed, a negative one is not. "Left, Right" is
    /// refused although Enum.Parse accepts such lists, so an entry in the key array must name a
    /// single key.
    /// </summary>
    [Theory]
    [InlineData("", 1, "is empty")]
    [InlineData("hello", 1, "not a valid header")]
    [InlineData("""{"format":"something-else","version":1,"width":800,"height":600}""", 1, "not a TimberTrail input recording")]
    [InlineData("""{"format":"timbertrail-input","version":3,"width":800,"height":600}""", 1, "format version 3")]
    [InlineData("""{"format":"timbertrail-input","version":1}""", 1, "no screen size")]
    [InlineData(Header + "\n{\"dt\":0.016}\n{\"x\":3}", 3, "has no \"dt\"")]
    [InlineData(Header + "\n{\"dt\":-0.016}", 2, "\"dt\" must be a time step")]
    [InlineData(Header + "\n{\"dt\":\"fast\"}", 2, "at \"dt\"")]
    [InlineData(Header + "\n{\"dt\":0.016,\"presses\":-1}", 2, "cannot be negative")]
    [InlineData(Header + "\n{\"dt\":0.016,\"width\":0}", 2, "screen size must be above 0")]
    [InlineData(Header + "\n{\"dt\":0.016,\"held\":[\"Hyper\"]}", 2, "names no key \"Hyper\"")]
    [InlineData(Header + "\n{\"dt\":0.016,\"pressed\":[\"Left, Right\"]}", 2, "names no key")]
    [InlineData(Header + "\n{\"dt\":0.016,\"x\":1e39}", 2, "\"x\" and \"y\"")]
    [InlineData(Header + "\n{\"dt\":0.016", 2, "not a valid frame")]
    [InlineData(Header + "\nnull", 2, "is not a frame")]
    [InlineData("[1, 2]", 1, "not a valid header")]
    [InlineData("""{"format":"timbertrail-input","version":1e40,"width":800,"height":600}""", 1, "at \"version\"")]
    [InlineData("""{"format":"timbertrail-input","version":1,"seed":"x","width":800,"height":600}""", 1, "at \"seed\"")]
    [InlineData("""{"format":"timbertrail-input","version":1,"width":-800,"height":600}""", 1, "no screen size")]
    [InlineData("""{"format":"timbertrail-input","version":1,"width":2000000000,"height":600}""", 1, "no screen size")]
    [InlineData(Header + "\n{\"dt\":NaN}", 2, "not a valid frame")]
    [InlineData(Header + "\n{\"dt\":\"NaN\"}", 2, "at \"dt\"")]
    [InlineData(Header + "\n{\"dt\":1e400}", 2, "\"dt\" must be a time step of 0 seconds or more, got Infinity")]
    [InlineData(Header + "\n{\"dt\":0.016,\"presses\":1e20}", 2, "at \"presses\"")]
    [InlineData(Header + "\n{\"dt\":0.016,\"height\":-600}", 2, "screen size must be above 0")]
    [InlineData(Header + "\n{\"dt\":0.016,\"held\":\"Left\"}", 2, "at \"held\"")]
    [InlineData(Header + "\n{\"dt\":0.016}\n{\"dt\":0.016,\"down\":1}", 3, "at \"down\"")]
    public void AFileThatCannotBePlayedIsRefusedNamingItsLine(string text, int line, string reason)
    {
        var path = TempFile(text);
        var e = Assert.Throws<InputFileException>(() => InputPlayback.Load(path));
        Assert.Equal(line, e.Line);
        // The path and line prefix must match exactly, while the reason may sit anywhere in the
        // message.
        Assert.StartsWith($"{path} line {line}: ", e.Message);
        Assert.Contains(reason, e.Message);
    }

    /// <summary>Bytes no text editor wrote: each is refused at its line before anything plays.</summary>
    [Theory]
    [InlineData("00FF13378899", 1, "is not a valid header: it is not UTF-8 text")]
    [InlineData("0001020304", 1, "is not a valid header: a value of the wrong kind or broken JSON")]
    [InlineData("7B22666F726D6174223A22C0AF227D", 1, "not UTF-8 text")]
    [InlineData("HEADER0A7B226474223A302E30312C22C3" + "28223A317D", 2, "not UTF-8 text")]
    [InlineData("HEADER0A7B226474223A302E30317D0A7F0102", 3, "is not a valid frame: a value of the wrong kind")]
    public void ABinaryOrBrokenUtf8FileIsRefusedNamingItsLine(string hex, int line, string reason)
    {
        // Called just for a fresh path; the bytes below replace the empty text.
        var path = TempFile("");
        // HEADER in a row is swapped for the hex of the valid header before parsing, because
        // FromHexString would throw on the letters H and R. Raw bytes are needed since
        // WriteAllText encodes as UTF-8 and could not write broken sequences.
        File.WriteAllBytes(path, Convert.FromHexString(hex.Replace("HEADER", Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes(Header)))));
        var e = Assert.Throws<InputFileException>(() => InputPlayback.Load(path));
        Assert.Equal(line, e.Line);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void AHeaderAloneIsARecordingOfNoFrames()
    {
        var playback = InputPlayback.Load(TempFile(Header));
        Assert.Equal(0, playback.FrameCount);
        Assert.Equal(7, playback.Header.Seed);
    }

    [Theory]
    [InlineData("fifo", "not a regular file (a named pipe)")]
    [InlineData("folder", "not a regular file (a folder)")]
    public void APipeOrAFolderInTheFilesPlaceIsRefusedWithoutWaitingOnIt(string what, string reason)
    {
        // mkfifo is a Unix command, so the rows return early on Windows.
        if (OperatingSystem.IsWindows()) return;
        var path = Path.Combine(Path.GetTempPath(), "timbertrail-input-" + Guid.NewGuid().ToString("N"));
        if (what == "folder") Directory.CreateDirectory(path);
        else
        {
            // Opening a pipe for reading normally blocks until a writer appears, and none does
            // here. A Load that simply opened the path would hang the test instead of failing it.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)!;
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }
        var e = Assert.Throws<InputFileException>(() => InputPlayback.Load(path));
        // Compared whole: the refusal concerns the path itself, so it carries no line number.
        Assert.Equal($"{path}: {reason}", e.Message);
    }

    [Fact]
    public void AMissingFileIsRefusedByName()
    {
        // The folder is missing too, not just the file.
        var path = Path.Combine(Path.GetTempPath(), "timbertrail-no-such-" + Guid.NewGuid().ToString("N"), "run.jsonl");
        var e = Assert.Throws<InputFileException>(() => InputPlayback.Load(path));
        Assert.StartsWith(path + ": cannot be read", e.Message);
    }

    [Fact]
    public void RecordingAFrameAllocatesNothing()
    {
        var source = new FixedInputSource();
        source.Sample = new InputSample
        {
            PointerPosition = new Vector2(123.25f, 456.5f), PointerDown = true, Presses = 1, TouchCount = 1,
            KeysHeld = GameKey.Left | GameKey.Space, KeysPressed = GameKey.F3 | GameKey.P,
        };
        // Stream.Null discards the output, so no file work enters the measurement.
        using var recorder = new InputRecorder(Stream.Null, new InputFileHeader { Width = 800, Height = 600 });
        recorder.Attach(source);
        var sample = new InputSample();
        // A local function called directly rather than through a delegate, so the calls add no
        // allocation of their own.
        void Frame()
        {
            float dt = 1f / 60f;
            int w = 800, h = 600;
            recorder.BeginFrame(ref dt, ref w, ref h);
            recorder.Read(ref sample);
        }
        // Long enough for the JIT to have settled, so only the recording itself is measured.
        for (int i = 0; i < 200; i++) Frame();
        // The counter covers the current thread alone, and a single allocation anywhere in the 100
        // frames fails the test.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void F3FromAScriptSwitchesTheColliderOverlayOnAndOff()
    {
        try
        {
            DebugLines.Enabled = false;
            var t = new TestScene();
            // F3 is down on frames 1 to 5 and again on frame 8. The first tick plays frame 0 and
            // the second plays frame 1, which turns the overlay on; the next five play 2 to 6, and
            // the last two play 7 and 8, where the new press turns it off.
            t.Loop.Input.Source = new ScriptedInput().Key(1, GameKey.F3, frames: 5).Key(8, GameKey.F3);
            t.Tick();
            Assert.False(DebugLines.Enabled);
            t.Tick();
            Assert.True(DebugLines.Enabled);
            t.Tick(5); // held, not pressed again
            Assert.True(DebugLines.Enabled);
            t.Tick(2);
            Assert.False(DebugLines.Enabled);
        }
        finally { DebugLines.Enabled = false; }
    }
}
