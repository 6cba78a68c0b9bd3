namespace TimberTrail.Game.Core;

/// <summary>The events of the bus. The numbers are fixed: nothing else may be inserted between them.</summary>
public enum EventTypes
{
    LevelStarted = 0,
    PlayerDied = 1,
    LevelCompleted = 2,
    GameOver = 3,
    PlayerActivated = 4,
    LevelClicked = 5,
    Restarted = 6,
    ClickedMenu = 7,
    MenuLoaded = 8,
}
