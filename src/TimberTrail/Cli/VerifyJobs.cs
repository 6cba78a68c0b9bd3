using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace TimberTrail.Cli;

/// <summary>
/// "verify --all" with more than one job: the levels played side by side, each by a child process of this game
/// running "verify --level N" with the same options (a play keeps process-wide state, so plays share no process).
/// Each level's result lines come out on stdout in level order, exactly as that level alone gives them; the children's
/// notes pass through on stderr as they come, with a progress line as each level is done.
/// </summary>
internal sealed class VerifyJobs
{
    private readonly IReadOnlyList<int> numbers;
    private readonly Func<int, string?, IEnumerable<string>> arguments;
    private readonly ProgressMerge? merge;
    private readonly Played?[] results;
    private readonly List<Process> running = [];
    private readonly object gate = new();
    private int next, printed, done;
    private bool allPassed = true;

    private sealed record Played(string Stdout, int ExitCode, string? Folder);

    /// <param name="arguments">The child's command line for a level and the data folder it saves into (null for a trial play).</param>
    /// <param name="merge">Where solution plays keep their progress; null for trial plays, which keep none.</param>
    private VerifyJobs(IReadOnlyList<int> numbers, Func<int, string?, IEnumerable<string>> arguments, ProgressMerge? merge)
    {
        this.numbers = numbers;
        this.arguments = arguments;
        this.merge = merge;
        results = new Played?[numbers.Count];
    }

    /// <summary>0 when every level's play passed.</summary>
    public static int Run(IReadOnlyList<int> numbers, int jobs, Func<int, string?, IEnumerable<string>> arguments, ProgressMerge? merge)
    {
        var runner = new VerifyJobs(numbers, arguments, merge);
        // A parent stopped from outside takes its plays with it rather than leave them running; then it ends as it would.
        PosixSignalRegistration[] stops = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(s => PosixSignalRegistration.Create(s, runner.StopAll))];
        try
        {
            VerifySession.Note(LevelsDone(0, numbers.Count));
            var workers = new Thread[Math.Min(jobs, numbers.Count)];
            for (int i = 0; i < workers.Length; i++)
            {
                workers[i] = new Thread(runner.Work) { IsBackground = true, Name = "verify job " + i };
                workers[i].Start();
            }
            foreach (var worker in workers) worker.Join();
            return runner.allPassed ? 0 : 1;
        }
        finally
        {
            foreach (var stop in stops) stop.Dispose();
        }
    }

    public static string LevelsDone(int done, int count) =>
        string.Create(CultureInfo.InvariantCulture, $"{done} of {count} levels done{(done < count ? " …" : "")}");

    private void Work()
    {
        for (int i = Interlocked.Increment(ref next) - 1; i < numbers.Count; i = Interlocked.Increment(ref next) - 1)
        {
            var played = Play(numbers[i]);
            lock (gate)
            {
                results[i] = played;
                VerifySession.Note(LevelsDone(++done, numbers.Count));
                PrintInOrder();
            }
        }
    }

    private Played Play(int level)
    {
        var folder = merge?.PlayFolder(level);
        using var process = new Process { StartInfo = SameExecutable.StartInfo(arguments(level, folder)) };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null) Console.Error.WriteLine(e.Data);
        };
        lock (running)
        {
            process.Start();
            running.Add(process);
        }
        process.BeginErrorReadLine();
        var stdout = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        lock (running) running.Remove(process);
        return new Played(stdout, process.ExitCode, folder);
    }

    /// <summary>The results that every earlier level's have come before, printed and their progress kept.</summary>
    private void PrintInOrder()
    {
        for (; printed < numbers.Count && results[printed] is { } played; printed++)
        {
            int level = numbers[printed];
            if (played.Stdout.Length > 0) Console.Out.Write(played.Stdout);
            else Console.Out.WriteLine($"level {level}: its play stopped with exit code {played.ExitCode} before a result (stderr says why)");
            if (played.ExitCode != 0) allPassed = false;
            if (played.Folder != null) merge!.Merge(level, played.Folder);
        }
        Console.Out.Flush();
    }

    private void StopAll(PosixSignalContext context)
    {
        lock (running)
            foreach (var process in running)
                try
                {
                    process.Kill(entireProcessTree: true);
                }
                catch (InvalidOperationException)
                {
                    // It had already ended.
                }
    }
}
