using System.Globalization;
using TimberTrail.Platform.Host;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// Why the last level could not be loaded. It outlives the reload to the menu, which shows it; the next level that
/// loads cleanly clears it.
/// </summary>
public static class LevelLoadReport
{
    /// <summary>Lines shown on screen; the log has all of them.</summary>
    public const int ShownErrors = 6;

    public static int FailedLevel { get; private set; }
    public static IReadOnlyList<LevelError> Errors { get; private set; } = Array.Empty<LevelError>();

    public static bool HasFailure => Errors.Count > 0;

    public static void Failed(int level, IReadOnlyList<LevelError> errors)
    {
        FailedLevel = level;
        Errors = errors;
        GameLog.Error(Headline + ":");
        foreach (var error in errors) GameLog.Error("  " + error);
    }

    public static void Clear()
    {
        FailedLevel = 0;
        Errors = Array.Empty<LevelError>();
    }

    public static string Headline => string.Create(CultureInfo.InvariantCulture,
        $"{(FailedLevel == 0 ? "The menu's clearing" : "Level " + FailedLevel.ToString(CultureInfo.InvariantCulture))} cannot be loaded ({Errors.Count} {(Errors.Count == 1 ? "error" : "errors")})");

    /// <summary>The headline and the first errors, one a line, for the menu.</summary>
    public static string ScreenText()
    {
        var lines = new List<string> { Headline };
        for (int i = 0; i < Errors.Count && i < ShownErrors; i++) lines.Add(Errors[i].ToString());
        if (Errors.Count > ShownErrors) lines.Add($"… and {Errors.Count - ShownErrors} more in the log");
        return string.Join("\n", lines);
    }
}
