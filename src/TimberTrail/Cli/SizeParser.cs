/*
 * Turns window-size text into a width and height, lower-casing it so that 1920X1080 works too, and
 * gives null unless both numbers are in range.
 */
using System.Globalization;

namespace TimberTrail.Cli;

internal static class SizeParser
{
    public const string Expects = "WIDTHxHEIGHT from 320x240 to 7680x4320, such as 1280x720";

    /// <summary>Parses "WxH" (e.g. 1920x1080); null when it is not a sensible window size.</summary>
    public static (int w, int h)? Parse(string text)
    {
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2 && IsDimension(parts[0], 320, 7680, out int w) && IsDimension(parts[1], 240, 4320, out int h))
            return (w, h);
        return null;
    }

    /// <summary>
    /// NumberStyles.None takes bare digits, so a sign, a space or an empty part fails, as in
    /// "x720".
    /// </summary>
    private static bool IsDimension(string text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
}
