namespace TimberTrail.Game.Content.Levels;

/// <summary>Turns byte offsets of a file into the 1-based line and column an editor shows.</summary>
public sealed class LinePositions
{
    private readonly List<int> lineStarts = new() { 0 };

    public LinePositions(ReadOnlySpan<byte> utf8)
    {
        for (int i = 0; i < utf8.Length; i++)
            if (utf8[i] == (byte)'\n') lineStarts.Add(i + 1);
    }

    public (int line, int column) At(int offset)
    {
        int index = lineStarts.BinarySearch(offset);
        if (index < 0) index = ~index - 1;
        return (index + 1, offset - lineStarts[index] + 1);
    }
}
