/*
 * Records input from runs of the game and plays it back, expecting the same output, exit code and
 * final position. A recording is a text file with a header line that says what was played,
 * followed by one JSON line per frame with its time step and input. The window tests read that
 * file while the game is still writing it, and use the game time it holds as the clock for moving
 * a real pointer. Other tests write small files by hand to check time steps and refusals.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace TimberTrail.Tests;

/// <summary>Input recorded from a real window and played back headless; keys from the window's one input path.</summary>
public class InputRecordingTests
{
    /// <summary>The stderr line that states where the runner ended, bit for bit.</summary>
    private static string FinalPosition(GameProcess.Result r) =>
        r.Stderr.Split('\n').Select(l => l.Trim()).Single(l => l.StartsWith("final position: ", StringComparison.Ordinal));

    /// <summary>Waits until the recording holds <paramref name="seconds"/> of game time; the recorder writes every frame through.</summary>
    private static void WaitForGameTime(string file, double seconds, Task<GameProcess.Result> game)
    {
        // Each round reads the whole file again. A game that has ended will record no more, so its
        // stderr is reported at once instead of after the 60 s limit.
        var waited = Stopwatch.StartNew();
        while (RecordedSeconds(file) < seconds)
        {
            if (game.IsCompleted) throw new InvalidOperationException("The game ended early:\n" + game.Result.Stderr);
            if (waited.Elapsed > TimeSpan.FromSeconds(60)) throw new TimeoutException($"{file} never reached {seconds} s.");
            Thread.Sleep(20);
        }
    }

    /// <summary>
    /// Adds up the time steps recorded so far: frames of 0.016 and 0.017 after the header give
    /// 0.033. A file that does not exist yet counts as 0, because the game may still be starting.
    /// </summary>
    private static double RecordedSeconds(string file)
    {
        if (!File.Exists(file)) return 0;
        // The game still has the file open for writing, so this reader has to allow other writers
        // or the open can be refused.
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        // The first line is the header and has no "dt"; reading it as a frame would throw.
        reader.ReadLine();
        double sum = 0;
        for (var line = reader.ReadLine(); line != null; line = reader.ReadLine())
        {
            try { sum += JsonDocument.Parse(line).RootElement.GetProperty("dt").GetSingle(); }
            catch (JsonException) { break; } // the line being written right now
        }
        return sum;
    }

    [WindowFact(Xdotool = true)]
    public async Task AHandDrawnWindowedRoadRunReplaysHeadlessToTheSameVerdictAndTheSameBits()
    {
        var dir = GameProcess.TempDataDir();
        var file = Path.Combine(dir, "road.jsonl");
        // Run blocks until the game exits, so it goes to a task while this test moves the pointer.
        var recording = Task.Run(() => GameProcess.Run(["--demo", "road", "--record-input", file, "--data-dir", dir]));
        var window = Xdo.GameWindow();
        // A hand draws a ramp over the gap as a player would: down just before the runner nears it, across to the
        // far cliff in a third of a second, then held at the right edge while the view scrolls on, and up again.
        (double at, int x, int y)[] stroke =
        [
            (1.52, 966, 474), (1.60, 1019, 467), (1.68, 1072, 461), (1.76, 1124, 454), (1.84, 1168, 449),
            (2.00, 1168, 444), (2.20, 1168, 438), (2.45, 1167, 431),
        ];
        foreach (var (at, x, y) in stroke)
        {
            // Waiting on recorded game time rather than the wall clock keeps the stroke in step
            // with the runner on a slow machine too.
            WaitForGameTime(file, at, recording);
            Xdo.Run("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
            // The button goes down after the pointer has reached the first point; pressed earlier,
            // the stroke would begin wherever the pointer was. Comparing the doubles for equality
            // works because both are the same stored value.
            if (at == stroke[0].at) Xdo.Run("mousedown", "1");
        }
        WaitForGameTime(file, 2.47, recording);
        // The stroke ends only here, shortly after its last point at 2.45 s, so that point is
        // still drawn with the button down.
        Xdo.Run("mouseup", "1");
        var recorded = await recording;

        var replayed = GameProcess.Run(["--headless", "--demo", "road", "--play-input", file, "--data-dir", dir]);
        var verdict = Regex.Match(recorded.Stdout, @"^road demo: (crossed|died) at x = (\d+\.\d)");
        Assert.True(verdict.Success, recorded.Stdout + recorded.Stderr);
        // The ramp held: the runner made it over the gap (it ends at the water or beyond).
        Assert.True(double.Parse(verdict.Groups[2].Value, CultureInfo.InvariantCulture) > 19, recorded.Stdout);
        // Stdout is compared whole, but it gives x to one decimal only. The final position line
        // below is what catches a smaller drift.
        Assert.Equal(recorded.Stdout, replayed.Stdout);
        Assert.Equal(recorded.ExitCode, replayed.ExitCode);
        Assert.Equal(FinalPosition(recorded), FinalPosition(replayed));
    }

    [Fact]
    public void ARecordedLosingRunOfAnotherCharacterReplaysAsThatCharacterToTheSameBits()
    {
        // The woodsman's shorter stride meets the hand's strokes elsewhere than the lumberjack's would.
        var dir = GameProcess.TempDataDir();
        var file = Path.Combine(dir, "woodsman.jsonl");
        var recorded = GameProcess.Run(["--headless", "--demo", "road", "--autoplay", "--die", "--character", "3", "--record-input", file, "--data-dir", dir]);
        // Neither the demo nor the character is named here; the replay has to take both from the
        // recording's header.
        var replayed = GameProcess.Run(["--headless", "--play-input", file, "--data-dir", dir]);
        // A lost run exits with 1, so this is the expected outcome and not a failed start.
        Assert.True(recorded.ExitCode == 1, recorded.Stdout + recorded.Stderr);
        Assert.StartsWith("road demo: died at x = ", recorded.Stdout, StringComparison.Ordinal);
        Assert.Equal(recorded.Stdout, replayed.Stdout);
        Assert.Equal(recorded.ExitCode, replayed.ExitCode);
        Assert.Equal(FinalPosition(recorded), FinalPosition(replayed));
    }

    [Fact]
    public void AGameRunRecordedWithoutACharacterNamesTheSavedOneSoItsReplayRunsWhoRan()
    {
        var dir = GameProcess.TempDataDir();
        // The saved choice is character 2, and the command line below names none. The recording
        // must therefore write down the saved one, or a replay elsewhere could run another
        // character.
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{ \"character\": 2, \"tutorialCompleted\": 1 }");
        var file = Path.Combine(dir, "girl.jsonl");
        var recorded = GameProcess.Run(["--headless", "--level", "2", "--frames", "60", "--record-input", file, "--data-dir", dir]);
        Assert.True(recorded.ExitCode == 0, recorded.Stdout + recorded.Stderr);
        // Only the header is read: ReadLines fetches lines as they are asked for, and First stops
        // after one.
        Assert.Contains("\"character\":2", File.ReadLines(file).First());
        var replayed = GameProcess.Run(["--headless", "--play-input", file, "--data-dir", dir]);
        Assert.True(replayed.ExitCode == 0, replayed.Stdout + replayed.Stderr);
    }

    [WindowFact]
    public void ASeededAutoplayEndsOnTheSameLineAndPositionHeadlessAndWindowed()
    {
        // Both runs use these very arguments, including the seed and the data folder. Only
        // --headless is added for the first, so any difference in the result comes from the
        // window.
        string[] run = ["--demo", "road", "--autoplay", "--seed", "7", "--data-dir", GameProcess.TempDataDir()];
        var headless = GameProcess.Run([.. run, "--headless"]);
        var windowed = GameProcess.Run(run);
        Assert.True(headless.ExitCode == 0, headless.Stderr);
        Assert.Equal(headless.ExitCode, windowed.ExitCode);
        Assert.Equal(headless.Stdout, windowed.Stdout);
        Assert.Equal(FinalPosition(headless), FinalPosition(windowed));
    }

    [WindowFact(Xdotool = true, Xvfb = true)]
    public async Task EveryQuickTapOfF11TogglesFullScreenAndIsRecordedAsOnePress()
    {
        // A big window draws slowly in software, so a 12 ms tap starts and ends between two frames nearly every time.
        using var display = VirtualDisplay.Start(3840, 2160);
        var dir = GameProcess.TempDataDir();
        var file = Path.Combine(dir, "f11.jsonl");
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display.Name };
        var game = Task.Run(() => GameProcess.Run(["--size", "3000x1800", "--record-input", file, "--data-dir", dir], env: env));
        var window = Xdo.GameWindow(display.Name);
        const int taps = 6;
        try
        {
            // Waits until frames are being recorded, so the first tap is not sent to a game that
            // is still starting.
            WaitForGameTime(file, 0.3, game);
            // Keys go to the window under the pointer on a display without a window manager.
            Xdo.On(display.Name, "mousemove", "--window", window, "1500", "900");
            for (int i = 0; i < taps; i++)
            {
                // Down, pause and up go in one xdotool call; separate calls would add the start of
                // a process to each tap and make it longer than 12 ms.
                Xdo.On(display.Name, "keydown", "F11", "sleep", "0.012", "keyup", "F11");
                // Taps 0, 2 and 4 switch to full screen, taps 1, 3 and 5 back to 3000x1800.
                // Waiting for the size before the next tap keeps two toggles from running
                // together.
                var size = i % 2 == 0 ? (3840, 2160) : (3000, 1800);
                var waited = Stopwatch.StartNew();
                while (Xdo.Size(window, display.Name) != size && waited.Elapsed < TimeSpan.FromSeconds(5)) Thread.Sleep(20);
                Assert.Equal(size, Xdo.Size(window, display.Name));
            }
        }
        finally
        {
            // This run has no frame limit and would not end by itself. The process is inside the
            // task, so its id is found through the window.
            int pid = int.Parse(Xdo.On(display.Name, "getwindowpid", window).Trim(), CultureInfo.InvariantCulture);
            Process.GetProcessById(pid).Kill();
            // Waits for the killed game to be gone before the file is counted. Its exit code is
            // ignored, since a kill never gives a clean one.
            await game;
        }
        // Each frame is one line, so a tap seen twice would add a line and a missed one would lack
        // it. Lines with F11 and another key pressed do not count.
        int presses = File.ReadLines(file).Count(l => l.Contains("\"pressed\":[\"F11\"]", StringComparison.Ordinal));
        Assert.Equal(taps, presses);
    }

    /// <summary>
    /// Names no character; the "other-character" case shows that such a file counts as recorded
    /// with character 0.
    /// </summary>
    private const string RoadHeader = """{"format":"timbertrail-input","version":1,"seed":7,"width":1280,"height":720,"demo":"road","level":0}""";

    [Fact]
    public void AHeadlessReplayRunsTheRecordedTimeStepsAndStopsAtTheFilesEnd()
    {
        // A scene's first frame has no time step, whatever the file says; then 0.1 s and 0.05 s.
        var dir = GameProcess.TempDataDir();
        var file = Path.Combine(dir, "menu.jsonl");
        File.WriteAllLines(file, ["""{"format":"timbertrail-input","version":1,"seed":1,"width":800,"height":600,"level":0}""",
            """{"dt":0.5}""", """{"dt":0.1,"x":400,"y":300}""", """{"dt":0.05}"""]);
        var r = GameProcess.Run(["--headless", "--play-input", file, "--data-dir", dir]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        // The first step of 0.5 is dropped, so three frames give 0 + 0.1 + 0.05 = 0.15 s of game
        // time.
        Assert.Matches(@"^headless: 3 frames of the menu in [0-9.]+ s wall, 0\.15 s game, scene Game, 0 script faults$", r.Stdout.Trim());
    }

    [Theory]
    [InlineData("bad-line", "line 3: \"dt\" must be a time step")]
    [InlineData("missing", "cannot be read")]
    [InlineData("other-demo", "line 1: was recorded on demo road")]
    [InlineData("other-character", "line 1: was recorded with character 0; play it with that, or leave out --character")]
    [InlineData("no-such-character", "line 1: was recorded with character 9; this game has characters 0 to 3")]
    [InlineData("record-and-play", "--record-input and --play-input cannot go together")]
    [InlineData("play-with-autoplay", "leave out --autoplay")]
    [InlineData("record-nowhere", "is in a folder that does not exist")]
    public void AnInputFileThatCannotBeUsedIsOneLineAndExit2(string what, string message)
    {
        var dir = GameProcess.TempDataDir();
        var file = Path.Combine(dir, "run.jsonl");
        File.WriteAllLines(file, [RoadHeader, """{"dt":0.016}""", """{"dt":-1}"""]);
        var good = Path.Combine(dir, "good.jsonl");
        File.WriteAllLines(good, [RoadHeader, """{"dt":0.016}"""]);
        var stranger = Path.Combine(dir, "stranger.jsonl");
        // The header has a single closing brace, so replacing it slips the character in as a last
        // property and closes the object again.
        File.WriteAllLines(stranger, [RoadHeader.Replace("}", ""","character":9}""", StringComparison.Ordinal), """{"dt":0.016}"""]);
        // The files above are written for every case, and the case's name only picks the
        // arguments. The last arm stands for "record-nowhere", so a new case needs an arm of its
        // own.
        string[] args = what switch
        {
            "bad-line" => ["--play-input", file],
            "missing" => ["--play-input", Path.Combine(dir, "none.jsonl")],
            "other-demo" => ["--play-input", good, "--demo", "ui"],
            "other-character" => ["--play-input", good, "--character", "2"],
            "no-such-character" => ["--play-input", stranger],
            "record-and-play" => ["--play-input", good, "--record-input", Path.Combine(dir, "out.jsonl")],
            "play-with-autoplay" => ["--play-input", good, "--demo", "road", "--autoplay"],
            _ => ["--record-input", Path.Combine(dir, "no-such-folder", "out.jsonl")],
        };
        var r = GameProcess.Run(["--headless", "--data-dir", dir, .. args]);
        Assert.Equal(2, r.ExitCode);
        Assert.Equal("", r.Stdout);
        // Other lines on stderr are let through; exactly one may carry the game's own
        // "timbertrail: " prefix.
        var line = Assert.Single(r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("timbertrail: ", StringComparison.Ordinal));
        Assert.Contains(message, line);
        if (what == "bad-line") Assert.StartsWith($"timbertrail: {file} line 3: ", line);
    }
}
