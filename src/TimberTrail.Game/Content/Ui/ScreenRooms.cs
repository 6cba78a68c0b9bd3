using System.Numerics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>
/// The least room, in layout units, each screen is laid out to fit: the UI scale grows a screen until that room would
/// no longer be on the window, and there it stops, so a screen of a few buttons grows to 200 % where a board that
/// fills the window at 100 % cannot grow at all. The rule is the same at every window size: at 16:9 a room of
/// 1280 ÷ s by 720 ÷ s lets the screen reach s; a squarer window such as 800×600 is as wide in layout units and
/// has height to spare, so the width decides there too. The layout table measures each one.
/// </summary>
public static class ScreenRooms
{
    /// <summary>The title sign, hanging from the window's top, stays whole (its wooden frame too) up to 106 %.</summary>
    public static readonly Vector2 MainMenu = new(1206f, 678f);
    /// <summary>The gear and the quit button grow towards the title sign until 125 %.</summary>
    public static readonly Vector2 MainMenuTopRight = new(1024f, 576f);
    /// <summary>The music and sound switches grow out of their corner towards the play sign until 175 %.</summary>
    public static readonly Vector2 MainMenuSwitches = new(731f, 411f);
    /// <summary>The character button has its corner to itself.</summary>
    public static readonly Vector2 MainMenuBottomRight = new(640f, 360f);
    /// <summary>The page buttons stand at the window's edges at 100 % already.</summary>
    public static readonly Vector2 LevelSelect = Canvas.ReferenceResolution;
    /// <summary>The arrows round the ring reach the back button beyond 120 %.</summary>
    public static readonly Vector2 CharacterSelect = new(1070f, 602f);
    /// <summary>A small board, 560 by 300, with two buttons: it grows all the way.</summary>
    public static readonly Vector2 QuitQuestion = new(640f, 360f);
    /// <summary>The board, 1060 by 620, and a margin round it.</summary>
    public static readonly Vector2 Settings = new(1100f, 660f);
    /// <summary>The board, 640 by 460, and a margin round it.</summary>
    public static readonly Vector2 Pause = new(712f, 500f);
    /// <summary>The board, 640 by 340, and a margin round it for the tips under its buttons.</summary>
    public static readonly Vector2 GameOver = new(720f, 420f);
    /// <summary>The header board and the report under it reach from the window's top to its foot at 100 % already.</summary>
    public static readonly Vector2 LevelCompleted = Canvas.ReferenceResolution;

    /// <summary>Lays the screen under <paramref name="root"/> (stretched over its canvas) out in <paramref name="room"/>.</summary>
    public static void Give(SceneObject root, Vector2 room) => root.GetComponent<RectTransform>()!.LeastRoom = room;
}
