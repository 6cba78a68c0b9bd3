using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using TimberTrail.Bench.Speed;

namespace TimberTrail.Bench.World;

/// <summary>
/// Ten minutes and more of the stretch in a process of its own, as a player's would run: the process's peak working
/// set one minute in and ten minutes in, and their ratio (flat memory keeps it within 1.05), with the managed heap,
/// the collections and the compiled code at each mark, which tell what grew.
/// </summary>
internal static partial class StretchMemory
{
    /// <summary>Room for nine whole cycles of the stretch's program, well past its ten-minute mark.</summary>
    private const int Frames = 9 * 90 * 60;

    public static void Run()
    {
        var data = Directory.CreateTempSubdirectory("timbertrail-stretch-memory-");
        try
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var arg in new[] { GameProcessRuns.GameDll, "--headless", "--demo", "stretch", "--autoplay", "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--data-dir", data.FullName })
                info.ArgumentList.Add(arg);
            info.Environment["TIMBERTRAIL_SOUND_DEVICE"] = "off";
            using var process = Process.Start(info)!;
            var stdout = process.StandardOutput.ReadToEndAsync();
            string stderr = process.StandardError.ReadToEnd();
            process.WaitForExit();
            var one = Sample(stderr, "1 min");
            var ten = Sample(stderr, "10 min");
            if (process.ExitCode != 0 || one == null || ten == null)
                throw new InvalidOperationException($"The ten-minute stretch run gave no memory figures (exit {process.ExitCode}): {stdout.Result}{stderr}");
            double a = Megabytes(one), b = Megabytes(ten);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"stretch memory: peak working set {a:F1} MB at minute 1, {b:F1} MB at minute 10, ratio {b / a:F3} (flat within 1.05)"));
            Console.WriteLine("  at minute 1: " + one.Groups["rest"].Value);
            Console.WriteLine("  at minute 10: " + ten.Groups["rest"].Value);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static Match? Sample(string stderr, string mark)
    {
        var m = SamplePattern().Match(stderr);
        for (; m.Success; m = m.NextMatch())
            if (m.Groups["mark"].Value == mark) return m;
        return null;
    }

    private static double Megabytes(Match m) => double.Parse(m.Groups["mb"].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"stretch memory at (?<mark>1 min|10 min): peak working set (?<mb>[0-9.]+) MB \((?<rest>[^)]*)\)")]
    private static partial Regex SamplePattern();
}
