using System.Text.Json;

namespace TimberTrail.Platform.Input;

/// <summary>The single keys by name, as a recording writes and reads them.</summary>
internal static class GameKeyNames
{
    public static readonly GameKey[] Keys = Array.FindAll(Enum.GetValues<GameKey>(), static k => k != GameKey.None);

    private static readonly string[] Names = Array.ConvertAll(Keys, static k => k.ToString());

    /// <summary>Encoded once, so writing a frame's keys allocates nothing.</summary>
    public static readonly JsonEncodedText[] Encoded = Array.ConvertAll(Names, static n => JsonEncodedText.Encode(n));

    public static readonly string Known = string.Join(", ", Names);

    public static bool TryParse(string name, out GameKey key)
    {
        int i = Array.IndexOf(Names, name);
        key = i >= 0 ? Keys[i] : GameKey.None;
        return i >= 0;
    }
}
