using TimberTrail.Game.Content.Models;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Ui;

/// <summary>The colours every menu, panel, icon and HUD piece of the game is painted with.</summary>
public static class UiPalette
{
    public static readonly Color32 Orange = new(236, 160, 70);
    public static readonly Color32 Green = new(110, 185, 70);
    public static readonly Color32 Blue = new(70, 155, 220);
    /// <summary>The world's warning red, so a danger sign and a restart flag are one colour.</summary>
    public static readonly Color32 Red = Palette.Danger;
    /// <summary>The coins' own gold, so the counter's coin is the coin the runner picks up.</summary>
    public static readonly Color32 Gold = Palette.Coin;
    public static readonly Color32 Wood = new(150, 95, 50);
    public static readonly Color32 LockedTile = new(190, 135, 85);
    public static readonly Color32 StarSlot = new(120, 78, 45);
    public static readonly Color32 LockMetal = new(235, 225, 205);
    public static readonly Color32 Cream = new(255, 245, 225);
    public static readonly Color32 Outline = new(60, 35, 20);
    /// <summary>The soft brown under panels and buttons; its alpha is set where it is used.</summary>
    public static readonly Color32 Shadow = new(30, 18, 8);
    public static readonly Color32 Glint = new(255, 255, 255, 200);
}
