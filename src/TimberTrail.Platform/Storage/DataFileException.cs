namespace TimberTrail.Platform.Storage;

/// <summary>A data file that cannot be read: <see cref="Reason"/> says why in a few words, without the file's name.</summary>
public sealed class DataFileException(string path, string reason) : IOException($"{System.IO.Path.GetFileName(path)}: {reason}")
{
    public string Reason { get; } = reason;
}
