namespace TimberTrail.Platform.Storage;

/// <summary>A saved file that cannot be read is kept beside it under the first free numbered name, never deleted.</summary>
public static class DamagedFile
{
    private const int MaxAsideNames = 10_000;

    /// <summary>Moves the file to the first free FILE.corrupt-N; null when it cannot be moved. Never throws.</summary>
    public static string? SetAside(string path)
    {
        for (int n = 1; n <= MaxAsideNames; n++)
        {
            var aside = $"{path}.corrupt-{n}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                File.Move(path, aside);
                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Someone took the name between the look and the move: try the next one. Anything else is final.
                if (File.Exists(aside) || Directory.Exists(aside)) continue;
                return null;
            }
        }
        return null;
    }
}
