using System.Reflection;

namespace TimberTrail.Cli;

/// <summary>Which build this is: the release number and the commit stamped in at build time.</summary>
internal static class GameVersion
{
    public static string Number { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    public static string Commit { get; } = FindCommit();

    /// <summary>One line, as `--version` prints it and a crash report heads with it.</summary>
    public static string Text => $"TimberTrail {Number} (commit {Commit})";

    private static string FindCommit()
    {
        foreach (var meta in typeof(GameVersion).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
            if (meta.Key == "Commit" && !string.IsNullOrEmpty(meta.Value)) return meta.Value;
        return "unknown";
    }
}
