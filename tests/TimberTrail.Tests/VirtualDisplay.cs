using System.Diagnostics;

namespace TimberTrail.Tests;

/// <summary>
/// An Xvfb display of its own, for a test that needs a screen larger than the shared one: a big window draws slowly
/// in software, which is what makes frames longer than a quick key tap.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value, e.g. ":131".</summary>
    public string Name { get; }

    public static bool Available { get; } =
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, "Xvfb")));

    public static VirtualDisplay Start(int width, int height)
    {
        for (int n = 130; n < 170; n++)
        {
            if (InUse(n)) continue;
            var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
            var server = Process.Start(info)!;
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var waited = Stopwatch.StartNew();
            // A dead server's socket file may still lie there, so only an answer from the display says it is up.
            while (!Answers($":{n}") && !server.HasExited && waited.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(20);
            if (!server.HasExited) return new VirtualDisplay(server, $":{n}");
        }
        throw new InvalidOperationException("No free display number for Xvfb.");
    }

    private static bool Answers(string display) => Xdo.On(display, "getmouselocation").Contains("x:", StringComparison.Ordinal);

    /// <summary>
    /// A display whose lock names a live process. A lock left by a server that died without cleaning up is stale, and
    /// Xvfb takes the number over itself; skipping those would run out of numbers on a machine that ran many tests.
    /// </summary>
    private static bool InUse(int n)
    {
        var lockFile = $"/tmp/.X{n}-lock";
        if (!File.Exists(lockFile)) return File.Exists($"/tmp/.X11-unix/X{n}");
        try
        {
            return int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) && Directory.Exists($"/proc/{pid}");
        }
        catch (IOException) { return true; }
        catch (UnauthorizedAccessException) { return true; }
    }

    public void Dispose()
    {
        // Asked to stop, Xvfb removes its lock and socket; killed outright it leaves both behind.
        if (!_server.HasExited)
        {
            using (var term = Process.Start("kill", ["-TERM", _server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) term.WaitForExit(5_000);
            if (!_server.WaitForExit(5_000)) _server.Kill();
        }
        _server.WaitForExit(10_000);
        _server.Dispose();
    }
}
