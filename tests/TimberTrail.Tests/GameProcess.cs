using System.Diagnostics;

namespace TimberTrail.Tests;

/// <summary>Starts the built game as a child process and collects what it printed.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

#if DEBUG
    private const string Configuration = "Debug";
#else
    private const string Configuration = "Release";
#endif

    public static string RepoRoot { get; } = FindRepoRoot();

    private static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TimberTrail.sln"))) return dir.FullName;
        throw new InvalidOperationException("TimberTrail.sln not found above " + AppContext.BaseDirectory);
    }

    public static string GameDll => Path.Combine(RepoRoot, "src", "TimberTrail", "bin", Configuration, "net10.0", "TimberTrail.dll");

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static Result Run(IEnumerable<string> args, TimeSpan? timeout = null, IDictionary<string, string?>? env = null)
    {
        using var process = Start(args, env);
        return Finish(process, args, timeout);
    }

    /// <summary>Starts the game with its output redirected, for a test that acts on it while it runs; <see cref="Finish"/> collects it.</summary>
    public static Process Start(IEnumerable<string> args, IDictionary<string, string?>? env = null)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(GameDll);
        // Tests never open the sound card; the game mixes into its silent output instead.
        info.Environment["TIMBERTRAIL_SOUND_DEVICE"] = "off";
        foreach (var a in args) info.ArgumentList.Add(a);
        if (env != null)
            foreach (var (k, v) in env)
            {
                if (v == null) info.Environment.Remove(k);
                else info.Environment[k] = v;
            }
        return Process.Start(info)!;
    }

    /// <summary>Waits for a started game to exit and returns what it printed; one that does not exit in time is killed.</summary>
    public static Result Finish(Process process, IEnumerable<string> args, TimeSpan? timeout = null)
    {
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout ?? TimeSpan.FromSeconds(120)))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"The game did not exit: {string.Join(' ', args)}\n{Tail(stdout.Result)}{Tail(stderr.Result)}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>The last lines a killed game printed, to tell where it stood.</summary>
    private static string Tail(string text)
    {
        var lines = text.TrimEnd().Split('\n');
        return string.Join('\n', lines[Math.Max(0, lines.Length - 12)..]) + "\n";
    }

    /// <summary>A fresh data folder, so no test ever touches the player's progress.</summary>
    public static string TempDataDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "timbertrail-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
