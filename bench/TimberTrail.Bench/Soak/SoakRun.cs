using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using TimberTrail.Bench.Speed;

namespace TimberTrail.Bench.Soak;

/// <summary>
/// "soak": a long session of the whole game in a window. The game first plays its own tour headless and writes it
/// down (--tour, --record-input), so the tape follows the levels and the menus as they are today; then the tape plays
/// in a window (--play-input) with the census on. Reported: whether the window's run went through the same scenes at
/// the same frames as the recording, the script faults of both, the working set at minute 1 and at the end (flat
/// within 5 %), and whether every scene held as many objects as the first of its kind. SOAK_MINUTES (default 30) sets
/// the minutes of game, SOAK_SIZE (default 640x360) the window, which software OpenGL under Xvfb draws at full rate.
/// </summary>
internal static partial class SoakRun
{
    public static void Run()
    {
        var c = CultureInfo.InvariantCulture;
        string minutes = Environment.GetEnvironmentVariable("SOAK_MINUTES") is { Length: > 0 } m ? m : "30";
        string size = Environment.GetEnvironmentVariable("SOAK_SIZE") is { Length: > 0 } s ? s : "640x360";
        var dir = Directory.CreateTempSubdirectory("timbertrail-soak-");
        try
        {
            var tape = Path.Combine(dir.FullName, "soak.jsonl");
            var recorded = Game("--headless", "--tour", minutes, "--census", "--size", size, "--record-input", tape, "--data-dir", Path.Combine(dir.FullName, "recorded"));
            if (recorded.Exit != 0) throw new InvalidOperationException($"The tour could not be written (exit {recorded.Exit}):\n{recorded.Stdout}{recorded.Stderr}");
            var replayed = Game("--play-input", tape, "--census", "--data-dir", Path.Combine(dir.FullName, "replayed"));
            var summary = Summary().Match(replayed.Stdout);
            if (replayed.Exit != 0 || !summary.Success) throw new InvalidOperationException($"The window's replay failed (exit {replayed.Exit}):\n{replayed.Stdout}{replayed.Stderr}");

            var want = Loads(recorded.Stderr);
            var got = Loads(replayed.Stderr);
            int differs = 0;
            while (differs < want.Count && differs < got.Count && want[differs] == got[differs]) differs++;
            string followed = differs == want.Count && got.Count == want.Count
                ? $"yes, the same {want.Count} scene loads at the same frames"
                : $"no: load {differs + 1} was to be \"{(differs < want.Count ? want[differs] : "none")}\", the window had \"{(differs < got.Count ? got[differs] : "none")}\"";
            Console.WriteLine($"soak: a {minutes}-minute tour at {size}, written headless in {recorded.Wall:F1} s wall, played in the window in {replayed.Wall:F1} s wall");
            Console.WriteLine($"  window: {summary.Groups["run"].Value}");
            Console.WriteLine($"  replay followed the tape: {followed}");
            Console.WriteLine($"  script faults: {Faults(recorded.Stdout)} writing the tour, {summary.Groups["faults"].Value} in the window");
            Console.WriteLine($"  objects: {summary.Groups["objects"].Value}");
            if (summary.Groups["first"].Success)
            {
                double first = double.Parse(summary.Groups["first"].Value, c), end = double.Parse(summary.Groups["end"].Value, c);
                Console.WriteLine(string.Create(c, $"  working set: {first:F1} MB at minute 1, {end:F1} MB at the end, ratio {end / first:F3} (flat within 1.05: {(end / first <= 1.05 ? "yes" : "no")}), peak {summary.Groups["peak"].Value} MB"));
            }
            else Console.WriteLine($"  working set: {summary.Groups["memory"].Value}");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    private sealed record Played(int Exit, string Stdout, string Stderr, double Wall);

    private static Played Game(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(GameProcessRuns.GameDll);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        info.Environment["TIMBERTRAIL_SOUND_DEVICE"] = "off";
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        string stderr = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return new Played(process.ExitCode, stdout.Result, stderr, clock.Elapsed.TotalSeconds);
    }

    /// <summary>Each load's line without its working set, which differs between any two runs.</summary>
    private static List<string> Loads(string stderr)
    {
        var loads = new List<string>();
        foreach (Match m in LoadLine().Matches(stderr)) loads.Add(m.Groups["load"].Value);
        return loads;
    }

    private static string Faults(string stdout) => Summary().Match(stdout) is { Success: true } m ? m.Groups["faults"].Value : "?";

    [GeneratedRegex(@"^census: (?<load>load \d+ at frame \d+: [^,]+, \d+ objects and \d+ ghost logs), working set", RegexOptions.Multiline)]
    private static partial Regex LoadLine();

    [GeneratedRegex(@"^census: (?<run>[^;]+); \d+ scene loads, (?<objects>[^;]+); working set (?<memory>(?:(?<first>[0-9.]+) MB at minute 1, (?<end>[0-9.]+) MB at the end[^,]*, peak (?<peak>[0-9.]+) MB|[^\n]*?)), (?<faults>\d+) script faults", RegexOptions.Multiline)]
    private static partial Regex Summary();
}
