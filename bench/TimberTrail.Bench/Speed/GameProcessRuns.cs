using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace TimberTrail.Bench.Speed;

/// <summary>
/// Whole runs of the built executable, start-up included, as a user or a script runs them: wall time from start to
/// exit and the game seconds the run reports. The median of a few runs, since one start can meet a busy disk or CPU.
/// </summary>
internal static partial class GameProcessRuns
{
    public readonly record struct Run(double WallSeconds, double GameSeconds)
    {
        public double Speed => GameSeconds / WallSeconds;
    }

    /// <summary>The executable as built beside the bench (./bench.sh builds it first): src/TimberTrail/bin/Release.</summary>
    public static string GameDll
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "TimberTrail.sln"))) dir = dir.Parent;
            if (dir == null) throw new InvalidOperationException("The bench runs from inside the repository, to find the game it measures.");
            return Path.Combine(dir.FullName, "src", "TimberTrail", "bin", "Release", "net10.0", "TimberTrail.dll");
        }
    }

    /// <summary>Median by wall time of <paramref name="times"/> runs of the game with <paramref name="args"/>.</summary>
    public static Run Median(int times, params string[] args)
    {
        var runs = new List<Run>();
        for (int i = 0; i < times; i++) runs.Add(Once(args));
        runs.Sort((a, b) => a.WallSeconds.CompareTo(b.WallSeconds));
        return runs[runs.Count / 2];
    }

    /// <summary>Median wall seconds of runs that report no game time (a window run to a screenshot).</summary>
    public static double MedianWall(int times, params string[] args)
    {
        var walls = new List<double>();
        for (int i = 0; i < times; i++) walls.Add(Once(args, needsGameTime: false).WallSeconds);
        walls.Sort();
        return walls[walls.Count / 2];
    }

    private static Run Once(string[] args, bool needsGameTime = true)
    {
        var data = Directory.CreateTempSubdirectory("timbertrail-speed-");
        try
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add(GameDll);
            foreach (var a in args) info.ArgumentList.Add(a);
            info.ArgumentList.Add("--data-dir");
            info.ArgumentList.Add(data.FullName);
            info.Environment["TIMBERTRAIL_SOUND_DEVICE"] = "off";
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(info)!;
            var stderr = process.StandardError.ReadToEndAsync();
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            clock.Stop();
            if (process.ExitCode != 0) throw new InvalidOperationException($"'{string.Join(' ', args)}' exited with {process.ExitCode}: {output}{stderr.Result}");
            var game = GameSecondsPattern().Match(output);
            if (!needsGameTime) return new Run(clock.Elapsed.TotalSeconds, 0);
            if (!game.Success) throw new InvalidOperationException($"The game reported no game time for '{string.Join(' ', args)}': {output}{stderr.Result}");
            return new Run(clock.Elapsed.TotalSeconds, double.Parse(game.Groups[1].Value, CultureInfo.InvariantCulture));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>"in 11.5 s game" from the road demo, "32.1 s game" from verify, "59.98 s game" from a headless run.</summary>
    [GeneratedRegex(@"([0-9]+(?:\.[0-9]+)?) s game")]
    private static partial Regex GameSecondsPattern();
}
