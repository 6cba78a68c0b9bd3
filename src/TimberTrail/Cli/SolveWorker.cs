using System.Diagnostics;
using System.Globalization;
using TimberTrail.Game.Content.Solving;

namespace TimberTrail.Cli;

/// <summary>
/// One "solve-worker" process: a candidate road written to its stdin, its score line read back. A worker that quits
/// or answers nonsense scores every later candidate as faulted; its last stderr line says why.
/// </summary>
internal sealed class SolveWorker : IDisposable
{
    private readonly Process process;

    public SolveWorker(int level, string? levelsFolder)
    {
        var args = new List<string> { SolveWorkerCommand.Name, "--level", level.ToString(CultureInfo.InvariantCulture) };
        if (levelsFolder != null) args.AddRange(["--levels", levelsFolder]);
        var info = SameExecutable.StartInfo(args);
        info.RedirectStandardInput = true;
        process = Process.Start(info) ?? throw new InvalidOperationException("cannot start a solve worker");
        process.ErrorDataReceived += (_, e) =>
        {
            if (!string.IsNullOrWhiteSpace(e.Data)) LastError = e.Data;
        };
        process.BeginErrorReadLine();
    }

    public string? LastError { get; private set; }

    public bool Quit { get; private set; }

    public PlayScore Play(string line)
    {
        if (Quit) return PlayScore.Faulted;
        try
        {
            process.StandardInput.WriteLine(line);
            process.StandardInput.Flush();
            if (PlayScore.Parse(process.StandardOutput.ReadLine()) is { } score) return score;
        }
        catch (IOException)
        {
        }
        Quit = true;
        return PlayScore.Faulted;
    }

    public void Dispose()
    {
        try
        {
            process.StandardInput.Close();
            if (!process.WaitForExit(5000)) process.Kill();
        }
        catch (Exception e) when (e is IOException or InvalidOperationException)
        {
        }
        process.Dispose();
    }
}
