using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>What a level tile shows: its colour, how many of its three stars are gold, or a padlock instead.</summary>
public sealed record LevelTileLook(Color32 Tile, int Stars, bool Locked)
{
    public static readonly LevelTileLook ZeroStars = new(UiPalette.Green, 0, false);
    public static readonly LevelTileLook OneStar = new(UiPalette.Orange, 1, false);
    public static readonly LevelTileLook TwoStars = new(UiPalette.Orange, 2, false);
    public static readonly LevelTileLook ThreeStars = new(UiPalette.Orange, 3, false);
    public static readonly LevelTileLook Padlock = new(UiPalette.LockedTile, 0, true);
}
