using System.Text.Json;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Platform.Services;

/// <summary>
/// The rate-this-app prompt. The game has one operation, <see cref="Ask"/>; the prompt's own rules decide whether
/// anything shows: at most once per three asks, and never again once the player rated or said "Never". A rating
/// is kept. Its state lives in rateprompt.json beside the saves, so the game's own keys stay exactly its own.
/// </summary>
public sealed class RatePrompt
{
    public const string FileName = "rateprompt.json";
    public const int AsksPerPrompt = 3;
    public const int MaxRating = 5;

    private const string AsksKey = "asks", RatingKey = "rating", NeverKey = "never";

    private readonly string? _path;
    private readonly Dictionary<string, int> _values;
    private int _writes;

    private RatePrompt(string? path, Dictionary<string, int> values)
    {
        _path = path;
        _values = values;
    }

    /// <summary>The game's prompt; the host points it at the data folder, tests keep it in memory.</summary>
    public static RatePrompt Current { get; set; } = InMemory();

    /// <summary>The card that shows the prompt; none means nothing is shown, though asks still count.</summary>
    public static IRatePromptPresenter? Presenter { get; set; }

    public static RatePrompt InMemory() => new(null, new Dictionary<string, int>());

    /// <summary>
    /// Never throws: an unreadable file is a prompt that starts afresh. With <paramref name="persist"/> false (a
    /// second copy of the game on the folder, which owns none of it) the state is read but never written.
    /// </summary>
    public static RatePrompt Open(string folder, bool persist = true)
    {
        var path = Path.Combine(folder, FileName);
        var writeTo = persist ? path : null;
        try
        {
            if (File.Exists(path))
                return new RatePrompt(writeTo, JsonSerializer.Deserialize(File.ReadAllBytes(path), StorageJsonContext.Default.DictionaryStringInt32) ?? new());
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            GameLog.Warning($"The rate prompt's state in '{path}' could not be read ({e.Message}); it starts afresh.");
        }
        return new RatePrompt(writeTo, new Dictionary<string, int>());
    }

    public int Asks => _values.GetValueOrDefault(AsksKey);

    /// <summary>The player's stars, 1 to 5; 0 while not rated.</summary>
    public int Rating => _values.GetValueOrDefault(RatingKey);

    public bool Declined => _values.GetValueOrDefault(NeverKey) != 0;

    /// <summary>Shows the prompt when its rules allow; true when it was shown.</summary>
    public bool Ask()
    {
        if (Rating > 0 || Declined) return false;
        Set(AsksKey, Asks + 1);
        if (Asks % AsksPerPrompt != 0 || Presenter == null) return false;
        Presenter.Present(this);
        return true;
    }

    public void Rate(int stars) => Set(RatingKey, Math.Clamp(stars, 1, MaxRating));

    public void Never() => Set(NeverKey, 1);

    private void Set(string key, int value)
    {
        _values[key] = value;
        if (_path != null) AtomicJsonFile.Write(_path, _values, ++_writes, "the rate prompt's state");
    }
}
