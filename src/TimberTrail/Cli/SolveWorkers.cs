using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.Solving;

namespace TimberTrail.Cli;

/// <summary>
/// The solver's worker processes, each this game run as "solve-worker" (the game keeps process-wide state, so plays
/// side by side need processes of their own). Candidate i of a generation always goes to worker i mod the count, and
/// each worker plays its share in index order: the same generation on the same number of workers plays the same.
/// A worker's stderr (the game's log) is read and dropped but for its last line, which says why one that quits did.
/// </summary>
internal sealed class SolveWorkers : IDisposable
{
    private readonly SolveWorker[] workers;

    private readonly int level;
    private readonly string? levelsFolder;

    public SolveWorkers(int count, int level, string? levelsFolder)
    {
        (this.level, this.levelsFolder) = (level, levelsFolder);
        workers = new SolveWorker[count];
        for (int i = 0; i < count; i++) workers[i] = new SolveWorker(level, levelsFolder);
    }

    public int Count => workers.Length;

    /// <summary>
    /// Every candidate's score, in the candidates' order. A worker that quits scores its candidate as faulted and is
    /// started again for the next generation, so one lost process costs a play, not the search.
    /// </summary>
    public PlayScore[] Play(IReadOnlyList<LevelSolution> candidates)
    {
        var scores = new PlayScore[candidates.Count];
        Parallel.For(0, workers.Length, new ParallelOptions { MaxDegreeOfParallelism = workers.Length }, w =>
        {
            for (int i = w; i < candidates.Count; i += workers.Length) scores[i] = workers[w].Play(SolutionText.Line(candidates[i]));
        });
        for (int w = 0; w < workers.Length; w++)
        {
            if (!workers[w].Quit) continue;
            Console.Error.WriteLine($"solve: worker {w + 1} quit ({workers[w].LastError ?? "it said nothing"}); starting it again");
            workers[w].Dispose();
            workers[w] = new SolveWorker(level, levelsFolder);
        }
        return scores;
    }

    public void Dispose()
    {
        foreach (var w in workers) w.Dispose();
    }
}
