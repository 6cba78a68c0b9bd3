using TimberTrail.Platform.UI;
using TimberTrail.Game.Content.Hud;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.Ui;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Kits;

/// <summary>The two UI roots, both off until the level controller shows one, with the HUD on the game one.</summary>
public static class UiRootsKit
{
    /// <summary>
    /// The least room, in layout units, the in-level HUD (the coins, the clock, the pause button) still fits in: it
    /// can grow to 133 % where the boards, laid out to fill the design's 1280×720, cannot grow at all. The layout
    /// table tests both.
    /// </summary>
    public static readonly System.Numerics.Vector2 HudMinimum = new(960f, 540f);

    public static UiRoots Build(Scene scene)
    {
        var menuUI = scene.Create("MenuUI", active: false);
        // A level file that cannot be loaded sends the player back here, with what went wrong on screen.
        scene.Create("LevelLoadBanner", menuUI).AddScript<LevelLoadBanner>();
        AllStarsBanner.Build(menuUI);
        var gameUI = scene.Create("GameUI", active: false);
        var hud = HudBuilder.Build(gameUI);
        hud.Canvas.OwnMinimumSize = HudMinimum;
        return new UiRoots(menuUI, gameUI, hud);
    }
}
