using TimberTrail.Game.Content.Ui;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Menu;

/// <summary>Holds the five looks of a level tile, so every tile of the level select takes them from one place.</summary>
public sealed class UIManager : Script
{
    private static UIManager? instance;

    public static UIManager? Instance => SingletonLookup.Resolve(ref instance);

    public LevelTileLook zeroStars = LevelTileLook.ZeroStars;
    public LevelTileLook oneStar = LevelTileLook.OneStar;
    public LevelTileLook twoStars = LevelTileLook.TwoStars;
    public LevelTileLook threeStars = LevelTileLook.ThreeStars;
    public LevelTileLook locked = LevelTileLook.Padlock;

    public LevelTileLook? GiveLevelImage(levelImage img) => img switch
    {
        levelImage.zero => zeroStars,
        levelImage.one => oneStar,
        levelImage.two => twoStars,
        levelImage.three => threeStars,
        levelImage.locked => locked,
        _ => null,
    };
}
