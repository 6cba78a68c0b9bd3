using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace TimberTrail.Tests;

/// <summary>The game as a child process that keeps running while a test talks to it, line by line.</summary>
public sealed class RunningGame : IDisposable
{
    private readonly Process _process;
    private readonly BlockingCollection<string> _lines = new();
    private readonly StringBuilder _all = new();

    private RunningGame(IEnumerable<string> args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(GameProcess.GameDll);
        foreach (var a in args) info.ArgumentList.Add(a);
        _process = Process.Start(info)!;
        _process.OutputDataReceived += (_, e) => Collect(e.Data, toLines: true);
        _process.ErrorDataReceived += (_, e) => Collect(e.Data, toLines: false);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Starts the game and waits for its first stdout line that starts with <paramref name="readyPrefix"/>, which it returns.</summary>
    public static (RunningGame game, string readyLine) Start(IEnumerable<string> args, string readyPrefix)
    {
        var game = new RunningGame(args);
        try
        {
            return (game, game.WaitFor(readyPrefix, "the game to start"));
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>The next stdout line; a timeout says what was awaited and how the game ended, if it did.</summary>
    public string NextLine(string waitingFor)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            if (_lines.TryTake(out var line, TimeSpan.FromMilliseconds(100))) return line;
            if (!_process.HasExited) continue;
            _process.WaitForExit(); // drains what it printed last
            if (_lines.TryTake(out line)) return line;
            break;
        }
        string how;
        lock (_all) how = _process.HasExited ? $" The game exited with {_process.ExitCode}:\n{_all}" : "";
        throw new TimeoutException($"Timed out waiting for {waitingFor}.{how}");
    }

    private string WaitFor(string prefix, string waitingFor)
    {
        while (true)
        {
            var line = NextLine(waitingFor);
            if (line.StartsWith(prefix, StringComparison.Ordinal)) return line;
        }
    }

    private void Collect(string? line, bool toLines)
    {
        if (line == null) return;
        lock (_all) _all.AppendLine(line);
        if (toLines) _lines.Add(line);
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit(10_000);
        _process.Dispose();
    }
}
