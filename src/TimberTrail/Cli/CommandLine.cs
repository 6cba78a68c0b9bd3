using System.CommandLine;
using TimberTrail.Game.Content.Demos;

namespace TimberTrail.Cli;

/// <summary>The game's command line: parse, check, then hand over to <see cref="GameRunner"/>.</summary>
internal static class CommandLine
{
    public static int Run(string[] args)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window at a fixed 1/60 s frame time (default 600 frames)." };
        var level = new Option<int>("--level") { Description = "Level to start (1 to 24); 0 is the main menu.", DefaultValueFactory = _ => 0 };
        var frames = new Option<int?>("--frames") { Description = "Stop after this many frames." };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for saved progress and analytics (default: $XDG_DATA_HOME/timbertrail)." };
        var seed = new Option<int>("--seed") { Description = "Seed of the game's random draws, for repeatable runs.", DefaultValueFactory = _ => 0 };
        var size = new Option<string?>("--size") { Description = "Window or virtual screen size as WIDTHxHEIGHT (default 1280x720)." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as a PNG and exit (uses a fixed 1/60 s frame time; default 60 frames)." };
        var recordAudio = new Option<string?>("--record-audio") { Description = "Write everything the game mixes to this WAV file (16-bit stereo, 44.1 kHz); works headless and without a sound card." };
        var autoplay = new Option<bool>("--autoplay") { Description = "Let a demo play itself and end with its verdict and exit code (uses a fixed 1/60 s frame time)." };
        var recordInput = new Option<string?>("--record-input") { Description = "Write every frame's time step, pointer and keys to this file, one JSON line a frame, for --play-input." };
        var playInput = new Option<string?>("--play-input") { Description = "Play a file from --record-input in place of mouse and keyboard, with its time steps, seed and screen size; headless it stops at the file's end." };
        var demo = new Option<string?>("--demo") { Description = "Show a demo scene instead of the game: " + string.Join(", ", DemoCatalog.Names) + "." };

        var root = new RootCommand("TimberTrail: draw a road of logs and keep the runner alive.")
        {
            headless, level, frames, dataDir, seed, size, screenshot, demo, recordAudio, autoplay, recordInput, playInput,
        };

        root.SetAction(parsed =>
        {
            int w = 1280, h = 720;
            if (parsed.GetValue(size) is string sizeText)
            {
                var parsedSize = SizeParser.Parse(sizeText, out var error);
                if (parsedSize == null) return Fail(error!);
                (w, h) = parsedSize.Value;
            }
            int lvl = parsed.GetValue(level);
            if (lvl < 0 || lvl > 24) return Fail($"--level {lvl} does not exist; levels are 1 to 24, and 0 is the main menu.");
            int? frameCount = parsed.GetValue(frames);
            if (frameCount is < 1) return Fail("--frames must be at least 1.");
            var demoName = parsed.GetValue(demo);
            if (demoName != null && !DemoCatalog.TryCreate(demoName, out _))
            {
                var known = DemoCatalog.Names.ToList();
                return Fail($"There is no demo '{demoName}'. Known demos: {(known.Count == 0 ? "(none yet)" : string.Join(", ", known))}.");
            }
            bool isAutoplay = parsed.GetValue(autoplay);
            if (isAutoplay && demoName == null) return Fail("--autoplay plays a demo; name one with --demo.");
            var shot = parsed.GetValue(screenshot);
            bool isHeadless = parsed.GetValue(headless);
            if (shot != null && isHeadless) return Fail("--screenshot needs a window; leave out --headless.");
            var record = parsed.GetValue(recordInput);
            var play = parsed.GetValue(playInput);
            if (record != null && play != null) return Fail("--record-input and --play-input cannot go together; record a run, then play it.");
            if (play != null && isAutoplay) return Fail("--play-input plays a recorded hand in place of the demo's own; leave out --autoplay.");

            var options = new RunOptions
            {
                Headless = isHeadless,
                Level = lvl,
                Frames = frameCount ?? (isAutoplay || play != null ? null : isHeadless ? 600 : shot != null ? 60 : null),
                DataDir = parsed.GetValue(dataDir),
                Seed = parsed.GetValue(seed),
                Width = w,
                Height = h,
                ScreenshotPath = shot,
                Demo = demoName,
                RecordAudioPath = parsed.GetValue(recordAudio),
                Autoplay = isAutoplay,
                RecordInputPath = record,
                PlayInputPath = play,
            };
            return GameRunner.Run(options);
        });

        return root.Parse(args).Invoke();
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine("timbertrail: " + message);
        return 2;
    }
}
