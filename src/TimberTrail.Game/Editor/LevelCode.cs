using System.Buffers.Text;
using System.IO.Compression;
using System.Security.Cryptography;
using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Game.Editor;

/// <summary>
/// A level as a short text to pass on: "TT1-" and then, in URL-safe Base64, a checksum and the level file's bytes
/// compressed. A code carries the file and nothing else; opening one gives those bytes back exactly, or one line that
/// says why not. Nothing in a code is ever run or taken for a path.
/// </summary>
public static class LevelCode
{
    public const string Prefix = "TT";
    public const int Version = 1;

    /// <summary>A level is a few tens of kilobytes; anything that unpacks past this is no level of ours.</summary>
    public const int MaxLevelBytes = 1 << 20;

    private const int ChecksumBytes = 4;

    private static string Head => Prefix + Version + "-";

    public static string Encode(ReadOnlySpan<byte> level)
    {
        using var packed = new MemoryStream();
        using (var brotli = new BrotliStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) brotli.Write(level);
        var body = packed.ToArray();
        var payload = new byte[ChecksumBytes + body.Length];
        Checksum(body).CopyTo(payload, 0);
        body.CopyTo(payload, ChecksumBytes);
        return Head + Base64Url.EncodeToString(payload);
    }

    /// <summary>The level file a code carries, checked by the loader, or null and the one line that says why not.</summary>
    public static byte[]? Decode(string code, LevelKindRegistry registry, out string? problem)
    {
        var level = Unpack(code.Trim(), out problem);
        if (level == null) return null;
        var loaded = LevelLoader.Parse("the code's level", level, registry);
        if (loaded.Ok) return level;
        problem = OneLine($"the code carries a level that does not load ({loaded.Errors.Count} {(loaded.Errors.Count == 1 ? "error" : "errors")}; the first: {loaded.Errors[0]})");
        return null;
    }

    private static byte[]? Unpack(string code, out string? problem)
    {
        problem = null;
        if (!code.StartsWith(Prefix, StringComparison.Ordinal)) return Refuse(out problem, "this is not a TimberTrail level code: a code begins \"" + Head + "\"");
        int dash = code.IndexOf('-');
        if (dash < 0 || !int.TryParse(code.AsSpan(Prefix.Length, dash - Prefix.Length), System.Globalization.NumberStyles.None, null, out int version))
            return Refuse(out problem, "this level code is damaged: its format version is unreadable");
        if (version != Version) return Refuse(out problem, $"this level code is of format {version}; this game reads format {Version}");
        if (code.Length - dash > (MaxLevelBytes * 4 / 3) + 16) return Refuse(out problem, "this level code is too long to be a level");

        var text = code[(dash + 1)..];
        byte[] payload;
        try
        {
            payload = Base64Url.DecodeFromChars(text);
        }
        catch (FormatException)
        {
            return Refuse(out problem, "this level code is damaged: it holds characters no code has");
        }
        // The last character may carry spare bits that decoding drops; a code must be the one its bytes make.
        if (payload.Length <= ChecksumBytes || Base64Url.EncodeToString(payload) != text)
            return Refuse(out problem, "this level code is damaged: it is cut short or has characters no code has");
        var body = payload.AsSpan(ChecksumBytes);
        if (!Checksum(body).AsSpan().SequenceEqual(payload.AsSpan(0, ChecksumBytes)))
            return Refuse(out problem, "this level code is damaged: its checksum does not match");
        return Inflate(body.ToArray(), out problem);
    }

    private static byte[]? Inflate(byte[] body, out string? problem)
    {
        problem = null;
        try
        {
            using var brotli = new BrotliStream(new MemoryStream(body), CompressionMode.Decompress);
            var level = new byte[MaxLevelBytes + 1];
            int length = 0, read;
            while (length < level.Length && (read = brotli.Read(level, length, level.Length - length)) > 0) length += read;
            if (length > MaxLevelBytes) return Refuse(out problem, $"this level code unpacks to more than {MaxLevelBytes / 1024} KB, more than any level");
            return level[..length];
        }
        catch (InvalidDataException)
        {
            return Refuse(out problem, "this level code is damaged: its level does not unpack");
        }
    }

    private static byte[] Checksum(ReadOnlySpan<byte> body) => SHA256.HashData(body)[..ChecksumBytes];

    private static byte[]? Refuse(out string? problem, string why)
    {
        problem = why;
        return null;
    }

    /// <summary>A loader's message can quote the file's own texts; a refusal stays on its one line whatever they hold.</summary>
    private static string OneLine(string text)
    {
        var chars = text.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            if (char.IsControl(chars[i])) chars[i] = ' ';
        return new string(chars);
    }
}
