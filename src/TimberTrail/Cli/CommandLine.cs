using System.CommandLine;
using System.CommandLine.Help;
using System.Globalization;
using TimberTrail.Demos;
using TimberTrail.Demos.Hazards;
using TimberTrail.Game.Content.Characters;
using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Content.Sky;
using TimberTrail.Game.Core;

namespace TimberTrail.Cli;

/// <summary>
/// The game's command line: parse, check, then hand over to <see cref="GameRunner"/>. A command line that cannot
/// run ends here with exit code 2 and one line on stderr; stdout is left to the run's result lines.
/// </summary>
internal static class CommandLine
{
    public const int BadCommandLine = 2;

    public static int Run(string[] args)
    {
        var voice = new OptionVoice();
        var headless = voice.Flag("--headless", "Run without a window at a fixed 1/60 s frame time (default 600 frames).");
        var level = voice.WholeNumber("--level", 0, LevelController.LastLevel, 0, $"Level to start (1 to {LevelController.LastLevel}); 0 is the main menu.");
        var frames = voice.OptionalWholeNumber("--frames", 1, int.MaxValue, "Stop after this many frames.");
        var dataDir = voice.Checked("--data-dir", "a folder", "Folder for saved progress and analytics (default: $XDG_DATA_HOME/timbertrail).", Accept);
        var seed = voice.WholeNumber("--seed", int.MinValue, int.MaxValue, 0, "Seed of the game's random draws, for repeatable runs.");
        var size = voice.Checked("--size", SizeParser.Expects, "Window or virtual screen size as WIDTHxHEIGHT (default 1280x720).", SizeParser.Parse);
        var screenshot = voice.Checked("--screenshot", "a .png file name", "Save the last frame as a PNG and exit (uses a fixed 1/60 s frame time; default 60 frames); with --autoplay, the frame of the verdict if that comes first.", Accept);
        var recordAudio = voice.Checked("--record-audio", "a file name", "Write everything the game mixes to this WAV file (16-bit stereo, 44.1 kHz); works headless and without a sound card.", Accept);
        var autoplay = voice.Flag("--autoplay", "Let a demo play itself and end with its verdict and exit code, or with --level N play the level's solution and run on to the panel at its end (uses a fixed 1/60 s frame time).");
        var watch = voice.Flag("--watch", "With --autoplay --level N in the window: once the panel at the end is in, open the run in the replay viewer, as its watch button does.");
        var die = voice.Flag("--die", "With --autoplay: the road demo's hand gives up its first stroke early and the runner dies in the gap; a level's solution stops drawing halfway, so the run ends on the game over panel.");
        var character = voice.OptionalWholeNumber("--character", 0, CharacterKit.Count - 1, "Who runs, in the game and the demos: " + CharacterNames() + " (default: in the game the character select's saved choice, else 0; a replay runs as its recording's).");
        var levels = voice.Checked("--levels", "a folder", "Read the level files from this folder instead of the game's own.", Accept);
        var recordInput = voice.Checked("--record-input", "a file name", "Write every frame's time step, pointer and keys to this file, one JSON line a frame, for --play-input.", Accept);
        var playInput = voice.Checked("--play-input", "a file from --record-input", "Play a file from --record-input in place of mouse and keyboard, with its time steps, seed and screen size; headless it stops at the file's end.", Accept);
        var msaa = voice.Checked("--msaa", "on or off", "4x multisampled edges in the window: on or off (default: on, but off when OpenGL runs in software).", text => text is "on" or "off" ? text : null);
        var hazard = voice.Checked("--hazard", "one of " + string.Join(", ", HazardDemoCases.Names), "With --demo hazards: show this one hazard only: " + string.Join(", ", HazardDemoCases.Names) + ".", AcceptHazard);
        var time = voice.Checked<TimeOfDay?>("--time", "one of " + string.Join(", ", TimeOfDayChoice.Names), "Show the level, the menu or the demo at this time of day, over the level's own: " + string.Join(", ", TimeOfDayChoice.Names) + ".", TimeOfDayChoice.Parse);
        var slowMotion = voice.WholeNumber("--slow-motion", 1, 20, 1, "In the window, run the whole game this many times slower than the clock, for playing a level by hand over a slow remote display.");
        var tour = voice.Checked<float?>("--tour", $"minutes of game from 0 to {SessionTour.MaxMinutes:0}", "Play the whole game by itself from the main menu for about this many minutes of game: every level with its solution, a death, restarts, a pause, Next and home, then quit; with --record-input, the tape of a soak for --play-input.", ParseMinutes);
        var census = voice.Flag("--census", "Count the objects of every scene that comes in and watch the working set; one line a load on stderr and a summary on stdout at the end.");
        var demo = voice.Checked("--demo", "one of " + string.Join(", ", DemoCatalog.Names), "Show a demo scene instead of the game: " + string.Join(", ", DemoCatalog.Names) + ".", AcceptDemo);

        var root = new RootCommand("TimberTrail: draw a road of logs and keep the runner alive.")
        {
            headless, level, frames, dataDir, seed, size, screenshot, demo, hazard, recordAudio, autoplay, levels, recordInput, playInput, die, watch, character, msaa, time, tour, census, slowMotion,
        };
        root.Subcommands.Add(VerifyCommand.Create(voice));
        root.Subcommands.Add(CodeCommand.Create(voice));
        root.Subcommands.Add(EditCommand.Create(voice));
        root.Subcommands.Add(SolveCommand.Create(voice));
        root.Subcommands.Add(SolveWorkerCommand.Create(voice));
        foreach (var option in root.Options)
            if (option is VersionOption version) version.Action = new VersionAction();

        root.SetAction(parsed =>
        {
            var (w, h) = parsed.GetValue(size) ?? (1280, 720);
            var demoName = parsed.GetValue(demo);
            bool isAutoplay = parsed.GetValue(autoplay);
            if (parsed.GetValue(levels) is string levelFolder && !VerifyCommand.UseLevelFolder(levelFolder)) return BadCommandLine;
            var oneHazard = parsed.GetValue(hazard);
            if (oneHazard != null && demoName != HazardsDemo) return Fail($"--hazard picks one stop of --demo {HazardsDemo}; add --demo {HazardsDemo}");
            bool isDie = parsed.GetValue(die);
            if (isDie && !isAutoplay) return Fail("--die makes a run that plays itself lose; add --autoplay (with --demo road or --level N)");
            bool isWatch = parsed.GetValue(watch);
            if (isWatch && (!isAutoplay || demoName != null || parsed.GetValue(headless)))
                return Fail("--watch opens a level's run in the window's replay viewer; add --autoplay and --level N, and leave out --headless");
            if (isAutoplay && demoName == null && LevelAutoplay.Prepare(parsed.GetValue(level), isDie) is string why) return Fail(why);
            var shot = parsed.GetValue(screenshot);
            bool isHeadless = parsed.GetValue(headless);
            if (shot != null && isHeadless) return Fail("--screenshot needs a window; leave out --headless");
            var record = parsed.GetValue(recordInput);
            var play = parsed.GetValue(playInput);
            if (record != null && play != null) return Fail("--record-input and --play-input cannot go together; record a run, then play it");
            if (play != null && isAutoplay) return Fail("--play-input plays a recorded hand in place of the demo's own; leave out --autoplay");
            var tourMinutes = parsed.GetValue(tour);
            if (tourMinutes != null && (demoName != null || isAutoplay || play != null || parsed.GetValue(level) != 0))
                return Fail("--tour plays the whole game from the main menu; leave out --level, --demo, --autoplay and --play-input");
            if (tourMinutes is float minutes && SessionTour.Prepare(minutes) is string noTour) return Fail(noTour);

            var options = new RunOptions
            {
                Headless = isHeadless,
                Level = parsed.GetValue(level),
                Frames = parsed.GetValue(frames) ?? (tourMinutes != null ? int.MaxValue : isAutoplay || play != null ? null : isHeadless ? 600 : shot != null ? 60 : null),
                DataDir = parsed.GetValue(dataDir),
                Seed = parsed.GetValue(seed),
                Width = w,
                Height = h,
                ScreenshotPath = shot,
                Demo = demoName,
                Hazard = oneHazard,
                RecordAudioPath = parsed.GetValue(recordAudio),
                Autoplay = isAutoplay,
                Die = isDie,
                Watch = isWatch,
                Character = parsed.GetValue(character),
                RecordInputPath = record,
                PlayInputPath = play,
                Msaa = parsed.GetValue(msaa) is string m ? m == "on" : null,
                Time = parsed.GetValue(time),
                SlowMotion = parsed.GetValue(slowMotion),
                TourMinutes = tourMinutes,
                Census = parsed.GetValue(census),
            };
            return CheckOutputPaths(options) is string bad ? Fail(bad) : GameRunner.Run(options);
        });

        var result = root.Parse(args);
        if (result.Errors.Count > 0 && result.Action is not HelpAction) return Fail(voice.ErrorLine(result));
        // What a run lets out goes on to the crash report, not to the parser's own printout of the stack.
        return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>Every place the run will write, proved writable before it starts.</summary>
    private static string? CheckOutputPaths(RunOptions options) =>
        (options.DataDir is string dir ? OutputPaths.CheckFolder("--data-dir", dir) : null)
        ?? (options.ScreenshotPath is string shot ? OutputPaths.CheckFile("--screenshot", shot, ".png") : null)
        ?? (options.RecordAudioPath is string wav ? OutputPaths.CheckFile("--record-audio", wav) : null)
        ?? (options.RecordInputPath is string tape ? OutputPaths.CheckFile("--record-input", tape) : null);

    /// <summary>
    /// Takes the text as it is. Empty text never gets here, because OptionVoice.Checked refuses it
    /// first.
    /// </summary>
    private static string? Accept(string text) => text;

    private static float? ParseMinutes(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float m) && m >= 0f && m <= SessionTour.MaxMinutes ? m : null;

    /// <summary>
    /// Compared with a name that has passed AcceptDemo, so it must be one the demo catalog knows,
    /// or --hazard could never be used.
    /// </summary>
    private const string HazardsDemo = "hazards";

    private static string? AcceptHazard(string name) => HazardDemoCases.Find(name) != null ? name : null;

    /// <summary>
    /// Builds text such as "0 NAME, 1 NAME", where the number is the one to type. It runs while the
    /// options are being made, so a roster with fewer entries than CharacterKit.Count would break
    /// every command line, even --help.
    /// </summary>
    private static string CharacterNames()
    {
        var names = new string[CharacterKit.Count];
        for (int i = 0; i < names.Length; i++) names[i] = $"{i} {CharacterRoster.All[i].Name}";
        return string.Join(", ", names);
    }

    /// <summary>
    /// The scene made by this test is thrown away; GameRunner creates the one that is played.
    /// </summary>
    private static string? AcceptDemo(string name) => DemoCatalog.TryCreate(name, out _) ? name : null;

    /// <summary>
    /// Prints the one line and returns the code, so callers can write "return Fail(...)".
    /// </summary>
    private static int Fail(string message)
    {
        Console.Error.WriteLine("timbertrail: " + message);
        return BadCommandLine;
    }
}
