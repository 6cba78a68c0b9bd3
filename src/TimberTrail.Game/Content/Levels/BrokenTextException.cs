namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// A JSON string that cannot become text: bytes that are not UTF-8, or an escape of half a surrogate pair. The reader
/// lets both through and only fails when the text is asked for, without a position; this carries the byte offset.
/// </summary>
public sealed class BrokenTextException(int offset, string message) : Exception(message)
{
    /// <summary>Byte offset of the first bad byte or escape in the file.</summary>
    public int Offset { get; } = offset;
}
