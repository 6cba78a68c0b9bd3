using System.Text.Json;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Content.Levels;

/// <summary>Reads a solution file; a bad one is a message, never an exception.</summary>
public static class SolutionLoader
{
    public static LevelSolution? Load(string path, out string? error)
    {
        var name = Path.GetFileName(path);
        error = null;
        LevelSolution? solution;
        try
        {
            var bytes = DataFile.ReadAllBytes(path);
            solution = JsonSerializer.Deserialize(bytes, SolutionJsonContext.Default.LevelSolution);
        }
        catch (JsonException e)
        {
            error = $"{name}:{(e.LineNumber ?? 0) + 1}:{(e.BytePositionInLine ?? 0) + 1}: {e.Message}";
            return null;
        }
        catch (DataFileException e)
        {
            error = e.Message;
            return null;
        }
        if (solution?.Strokes == null) { error = $"{name}: expected an object {{ \"strokes\": [ … ] }}"; return null; }
        for (int i = 0; i < solution.Strokes.Count; i++)
        {
            var stroke = solution.Strokes[i];
            if (stroke?.Points == null || stroke.Points.Count < 2) { error = $"{name}: stroke {i}: expected at least two points"; return null; }
            foreach (var p in stroke.Points)
                if (p == null || p.Length != 2 || !float.IsFinite(p[0]) || !float.IsFinite(p[1])) { error = $"{name}: stroke {i}: expected every point as [x, y]"; return null; }
        }
        return solution;
    }
}
