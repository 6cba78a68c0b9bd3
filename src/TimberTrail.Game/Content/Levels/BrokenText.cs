using System.Globalization;
using System.Text.Unicode;

namespace TimberTrail.Game.Content.Levels;

/// <summary>Finds what keeps a JSON string's raw bytes (between its quotes, escapes not yet undone) from being text.</summary>
public static class BrokenText
{
    /// <summary>The index in <paramref name="raw"/> of the first problem and what it is, in an author's words.</summary>
    public static (int at, string message) Find(ReadOnlySpan<byte> raw)
    {
        var status = Utf8.ToUtf16(raw, new char[raw.Length], out int read, out _, replaceInvalidSequences: false);
        if (status == System.Buffers.OperationStatus.InvalidData)
            return (read, $"the byte 0x{raw[read]:X2} here is not UTF-8; save the file as UTF-8");
        for (int i = 0; i < raw.Length; i++)
        {
            if (raw[i] != '\\') continue;
            if (Escaped(raw, i) is not int unit) { i++; continue; }
            bool high = unit is >= 0xD800 and <= 0xDBFF, low = unit is >= 0xDC00 and <= 0xDFFF;
            if (high && Escaped(raw, i + 6) is >= 0xDC00 and <= 0xDFFF) { i += 11; continue; }
            if (high || low)
                return (i, $"\"\\u{unit:x4}\" is half of a surrogate pair and no character alone; write the character itself, or both halves of its pair");
            i += 5;
        }
        return (0, "cannot be read as text");
    }

    /// <summary>The code unit of a \uXXXX escape at <paramref name="at"/>, or null when there is none.</summary>
    private static int? Escaped(ReadOnlySpan<byte> raw, int at)
    {
        if (at + 6 > raw.Length || raw[at] != '\\' || raw[at + 1] != 'u') return null;
        return int.TryParse(raw.Slice(at + 2, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int unit) ? unit : null;
    }
}
