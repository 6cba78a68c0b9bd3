using TimberTrail.Game.Core;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Player;

/// <summary>
/// Names what killed the runner: a killer names itself; anything else that struck a limb goes by the level entry it
/// belongs to, or by its own name. Only kill volumes kill with nothing to name, so no source is a kill volume.
/// </summary>
public static class CauseOfDeath
{
    public const string KillVolume = "kill volume";
    public const string Water = "water";
    public const string Rock = "rock";
    public const string Figure = "figure";
    public const string Stakes = "stakes";
    public const string Platform = "platform";

    public static string Of(SceneObject? source)
    {
        if (source == null) return KillVolume;
        if (source.GetComponentInParent<ICauseOfDeath>() is { } killer) return killer.Cause;
        if (source.GetComponentInParent<LevelPiece>() is { } piece) return piece.Description;
        // The spawner's free-space mark stands in for the object it is marking.
        if (source.Layer == CollisionLayers.FreeSpace && source.Parent != null) return source.Parent.Name;
        return source.Name;
    }

    /// <summary>The game over board's line: what happened, and how far the runner got.</summary>
    public static string Line(string cause, float distance) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Saying(cause)} after {MathF.Max(distance, 0f):F0} m");

    /// <summary>What the game over board says of a cause, in the game's own voice.</summary>
    public static string Saying(string cause) => cause switch
    {
        "bear" => "The bear got you",
        "wolf" => "The wolf got you",
        "fox" => "The fox got you",
        "shark" => "The shark leapt",
        "crow" => "The crow knocked you down",
        Rock => "A rock rolled over you",
        Water => "You fell in the water",
        KillVolume => "You fell into the ravine",
        Figure => "A stranger stopped you",
        Stakes => "You ran onto the stakes",
        Platform => "You ran into a rock platform",
        _ => "The " + cause + " got you",
    };
}
