using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Levels;

/// <summary>Marks the root of an object built from a level entry, so tools and reports can say which entry it was.</summary>
public sealed class LevelPiece : Script
{
    public LevelEntry entry = null!;

    public string Description => entry.Kind.Description;
}
