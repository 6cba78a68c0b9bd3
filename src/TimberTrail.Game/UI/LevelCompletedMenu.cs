using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.UI;

/// <summary>The level completed panel; for now it only remembers the stars it was opened with.</summary>
public sealed class LevelCompletedMenu : Script
{
    public List<int> OpenedWithStars { get; } = new();

    public void LevelCompleted(int stars) => OpenedWithStars.Add(stars);
}
