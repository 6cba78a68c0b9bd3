using System.Numerics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.Road;

namespace TimberTrail.Game.Editor;

/// <summary>
/// What stands between the level being edited and one that plays: every error the loader finds, a level with no end,
/// and coins that no road can reach because they hang above (or beyond) the plane a road is drawn on.
/// </summary>
public static class LevelProblems
{
    /// <summary>How far over a road the runner's body reaches for a coin.</summary>
    public const float RunnerReach = 2f;

    /// <param name="start">The start marker's x and the level's length, where the drawing plane reaches from and to.</param>
    public static List<EditorProblem> Find(LevelDocument document, IReadOnlyList<EditorEntry> entries, LevelKindRegistry registry, string file, float start, float length)
    {
        var found = new List<EditorProblem>();
        var loaded = LevelLoader.Parse(file, document.ToBytes(), registry);
        foreach (var error in loaded.Errors) found.Add(new EditorProblem(error.EntryIndex, error.ToString()));

        bool ends = false;
        foreach (var e in entries)
            ends |= e.KindName == "levelEnd" || e.KindName == "levelEvent" && e.Read("call")?.Text == "SpawnFinish";
        if (!ends) found.Add(new EditorProblem(null, "the level has no end: place a level end (or a level event that calls SpawnFinish)"));

        foreach (var e in entries)
            if (e.KindName == "coin" && Unreachable(e.Point, start, length) is string why)
                found.Add(new EditorProblem(e.Index, $"{e}: no road can reach it, {why}"));
        return found;
    }

    private static string? Unreachable(Vector2 coin, float start, float length)
    {
        float top = DrawingPlane.Top + RunnerReach;
        if (coin.Y > top) return $"it hangs at y = {coin.Y}, above y = {top}, the highest a runner on a road reaches";
        float left = start - LevelBuilder.PlaneMargin, right = length + LevelBuilder.PlaneMargin;
        if (coin.X < left || coin.X > right) return $"it stands at x = {coin.X}, off the drawing plane from x = {left} to {right}";
        return null;
    }
}
