using System.Diagnostics;

namespace TimberTrail.Tests;

/// <summary>A hand at the virtual display: xdotool moves the pointer and presses keys as a person would.</summary>
public static class Xdo
{
    public static bool Available { get; } =
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, "xdotool")));

    public static string Run(params string[] args) => On(null, args);

    /// <summary>On the display named, or on the test run's own when null.</summary>
    public static string On(string? display, params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (display != null) info.Environment["DISPLAY"] = display;
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(30_000))
        {
            process.Kill();
            throw new TimeoutException("xdotool did not return: " + string.Join(' ', args));
        }
        return stdout.Result;
    }

    /// <summary>The game's window, once it is mapped.</summary>
    public static string GameWindow(string? display = null) =>
        On(display, "search", "--sync", "--onlyvisible", "--name", "^TimberTrail$").Split('\n')[0].Trim();

    public static (int w, int h) Size(string window, string? display = null)
    {
        // "WIDTH=800\nHEIGHT=600\n..." in shell form.
        var lines = On(display, "getwindowgeometry", "--shell", window).Split('\n');
        int Value(string key) => int.Parse(lines.First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..]);
        return (Value("WIDTH"), Value("HEIGHT"));
    }
}
