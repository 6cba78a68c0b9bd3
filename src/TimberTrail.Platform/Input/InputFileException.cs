namespace TimberTrail.Platform.Input;

/// <summary>An input recording that cannot be played, naming the file and the line at fault.</summary>
public sealed class InputFileException(string path, int line, string reason)
    : Exception(line > 0 ? $"{path} line {line}: {reason}" : $"{path}: {reason}")
{
    public string Path { get; } = path;

    /// <summary>The line at fault, counted from 1; 0 when the file could not be read at all.</summary>
    public int Line { get; } = line;
}
