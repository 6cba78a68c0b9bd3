using System.Security.Cryptography;
using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Game.Runs;

/// <summary>A level file's SHA-256 in lower-case hex: what a run was played on. Null for a level without a file.</summary>
public static class LevelHash
{
    public static string? Of(int level)
    {
        var path = LevelFiles.LevelPath(level);
        if (!File.Exists(path)) return null;
        try
        {
            return Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(path)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
