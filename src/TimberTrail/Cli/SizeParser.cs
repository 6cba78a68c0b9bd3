namespace TimberTrail.Cli;

internal static class SizeParser
{
    /// <summary>Parses "WxH" (e.g. 1920x1080); null with a reason when it is not a sensible window size.</summary>
    public static (int w, int h)? Parse(string text, out string? error)
    {
        error = null;
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], out int w) && int.TryParse(parts[1], out int h) && w >= 320 && h >= 240 && w <= 7680 && h <= 4320)
            return (w, h);
        error = $"--size '{text}' is not a window size; write it as WIDTHxHEIGHT, for example 1280x720 (320x240 to 7680x4320).";
        return null;
    }
}
