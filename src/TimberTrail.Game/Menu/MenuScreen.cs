namespace TimberTrail.Game.Menu;

/// <summary>The menu's screens, for what the keyboard does on each.</summary>
public enum MenuScreen
{
    Main,
    Levels,
    Characters,
}
