namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// Turns byte offsets of a file into the 1-based line and column an editor shows: the column counts characters, not
/// bytes, so a line holding "é" or "—" before the mistake still points at it.
/// </summary>
public sealed class LinePositions
{
    private readonly byte[] utf8;
    private readonly List<int> lineStarts = new() { 0 };

    public LinePositions(ReadOnlySpan<byte> utf8)
    {
        this.utf8 = utf8.ToArray();
        for (int i = 0; i < utf8.Length; i++)
            if (utf8[i] == (byte)'\n') lineStarts.Add(i + 1);
    }

    public (int line, int column) At(int offset)
    {
        int index = lineStarts.BinarySearch(offset);
        if (index < 0) index = ~index - 1;
        int column = 1;
        for (int i = lineStarts[index]; i < offset && i < utf8.Length; i++)
            if ((utf8[i] & 0xC0) != 0x80) column++;
        return (index + 1, column);
    }

    /// <summary>The same for a 0-based line and byte in it, as the JSON reader reports where it broke.</summary>
    public (int line, int column) At(long line, long byteInLine) =>
        line < lineStarts.Count ? At((int)Math.Min(lineStarts[(int)line] + byteInLine, utf8.Length)) : ((int)line + 1, (int)byteInLine + 1);
}
