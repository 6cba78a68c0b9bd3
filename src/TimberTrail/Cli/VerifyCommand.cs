using System.CommandLine;
using System.Globalization;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Cli;

/// <summary>
/// "verify": checks the level files, or plays levels headless with their solutions and prints one line per level.
/// Exit 0 only when every level asked is sound (--check) or completed with three stars.
/// </summary>
internal static class VerifyCommand
{
    public static Command Create()
    {
        var all = new Option<bool>("--all") { Description = "Play every level that has a solution file." };
        var level = new Option<int?>("--level") { Description = "Play this level with its solution." };
        var check = new Option<bool>("--check") { Description = "Check every level file without playing; exit 1 when one is bad." };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for the runs' saved progress and analytics (default: a new temporary folder)." };
        var seed = new Option<int>("--seed") { Description = "Seed of the game's random draws.", DefaultValueFactory = _ => 0 };
        var levels = new Option<string?>("--levels") { Description = "Read the level and solution files from this folder." };
        var schema = new Option<bool>("--schema") { Description = "Print the JSON Schema of level files for the kinds the game knows (content/levels/level.schema.json)." };

        var command = new Command("verify", "Check the level files, or play levels headless with their solutions.") { all, level, check, schema, dataDir, seed, levels };
        command.SetAction(parsed =>
        {
            if (parsed.GetValue(levels) is string folder && !UseLevelFolder(folder)) return 2;
            int asked = (parsed.GetValue(all) ? 1 : 0) + (parsed.GetValue(level) != null ? 1 : 0) + (parsed.GetValue(check) ? 1 : 0) + (parsed.GetValue(schema) ? 1 : 0);
            if (asked != 1) return Fail("verify needs exactly one of --all, --level N, --check and --schema.");
            if (parsed.GetValue(schema))
            {
                Console.Out.Write(LevelSchema.Build(LevelKindRegistry.Default));
                return 0;
            }
            if (parsed.GetValue(check)) return LevelCheck.Run(Console.Out, Console.Error);

            List<int> numbers;
            if (parsed.GetValue(level) is int n)
            {
                if (!File.Exists(LevelFiles.SolutionPath(n))) return Fail($"level {n} has no solution file {LevelFiles.SolutionPath(n)}.");
                numbers = [n];
            }
            else
            {
                numbers = LevelFiles.LevelNumbers().FindAll(x => File.Exists(LevelFiles.SolutionPath(x)));
                if (numbers.Count == 0) return Fail($"no level in {LevelFiles.Folder} has a solution file.");
            }
            return Play(numbers, parsed.GetValue(dataDir), parsed.GetValue(seed), progress: parsed.GetValue(all));
        });
        return command;
    }

    /// <summary>Points the game at another level folder; shared with the game's own --levels.</summary>
    public static bool UseLevelFolder(string folder)
    {
        if (!Directory.Exists(folder))
        {
            Fail($"--levels {folder}: there is no such folder.");
            return false;
        }
        LevelFiles.FolderOverride = Path.GetFullPath(folder);
        return true;
    }

    private static int Play(List<int> numbers, string? dataDir, int seed, bool progress)
    {
        var folder = dataDir != null ? DataFolder.Resolve(dataDir) : Directory.CreateTempSubdirectory("timbertrail-verify-").FullName;
        Game.Content.Sounds.GameSounds.Preload(heard: false);
        Prefs.Store = KeyValueStore.Open(folder);
        Analytics.Sink = new JsonlAnalyticsSink(folder);
        GameLog.Sink = (lvl, line) => Console.Error.WriteLine(lvl switch { LogLevel.Info => line, LogLevel.Warning => "warning: " + line, _ => "error: " + line });
        Platform.Rendering.Screen.SetSize(1280, 720);

        bool allPassed = true;
        for (int i = 0; i < numbers.Count; i++)
        {
            int n = numbers[i];
            if (progress) Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"verify: level {n} ({i + 1} of {numbers.Count}) …"));
            var solution = SolutionLoader.Load(LevelFiles.SolutionPath(n), out var error);
            if (solution == null)
            {
                Console.WriteLine($"level {n}: bad solution: {error}");
                allPassed = false;
                continue;
            }
            GameRandom.Reseed(seed);
            var result = LevelRun.Play(n, solution);
            Console.WriteLine(result);
            allPassed &= result.Passed;
        }
        if (progress) Console.Error.WriteLine($"verify: done; progress and analytics in {folder}");
        return allPassed ? 0 : 1;
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine("timbertrail verify: " + message);
        return 2;
    }
}
