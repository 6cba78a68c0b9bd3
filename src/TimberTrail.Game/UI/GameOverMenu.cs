using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.UI;

/// <summary>The game over panel; for now it only remembers that it was asked to open.</summary>
public sealed class GameOverMenu : Script
{
    public int GameOverCalls { get; private set; }

    public void GameOver() => GameOverCalls++;
}
