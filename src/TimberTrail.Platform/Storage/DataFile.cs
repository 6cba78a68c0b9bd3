namespace TimberTrail.Platform.Storage;

/// <summary>
/// Opens the files the game reads its content from (levels, solutions, the menu's world, input recordings), and only
/// when each is a regular file: a named pipe or a device in a file's place would hold the game up for ever, a folder
/// is no file. Every refusal is a <see cref="DataFileException"/> that names the file.
/// </summary>
public static class DataFile
{
    public static byte[] ReadAllBytes(string path)
    {
        using var file = OpenRead(path);
        try
        {
            if (file.Length > MaxBytes) throw new DataFileException(path, $"is {file.Length / (1024 * 1024)} MB; a data file is at most {MaxBytes / (1024 * 1024)} MB");
            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            return bytes;
        }
        catch (IOException e) when (e is not DataFileException)
        {
            throw new DataFileException(path, "cannot be read: " + e.Message);
        }
    }

    private static FileStream OpenRead(string path)
    {
        if (FileKind.NotRegular(path) is string what) throw new DataFileException(path, $"not a regular file ({what})");
        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (FileNotFoundException)
        {
            throw new DataFileException(path, "cannot be read: there is no such file");
        }
        catch (DirectoryNotFoundException)
        {
            throw new DataFileException(path, "cannot be read: there is no such file (nor its folder)");
        }
        catch (UnauthorizedAccessException)
        {
            throw new DataFileException(path, "cannot be read: permission denied");
        }
        catch (IOException e) when (e is not DataFileException)
        {
            throw new DataFileException(path, "cannot be read: " + e.Message);
        }
    }

    /// <summary>Far above any level or an hour's recording; a bigger file is a mistake, not content, and is never read in.</summary>
    public const long MaxBytes = 256L * 1024 * 1024;
}
