using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>The colours every menu, panel and HUD piece of the game is painted with.</summary>
public static class UiPalette
{
    public static readonly UiColor Orange = new(236, 160, 70);
    public static readonly UiColor Green = new(110, 185, 70);
    public static readonly UiColor Blue = new(70, 155, 220);
    public static readonly UiColor Red = new(210, 60, 50);
    public static readonly UiColor Gold = new(250, 200, 40);
    public static readonly UiColor Wood = new(150, 95, 50);
    public static readonly UiColor LockedTile = new(190, 135, 85);
    public static readonly UiColor StarSlot = new(120, 78, 45);
    public static readonly UiColor LockMetal = new(235, 225, 205);
    public static readonly UiColor Cream = new(255, 245, 225);
    public static readonly UiColor Outline = new(60, 35, 20);
}
