using TimberTrail.Platform.Rendering;
using System.Numerics;
using TimberTrail.Game.Menu;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>
/// The two loading screens on a canvas above everything, in both the menu and the levels: one for the press of a
/// level tile, one for every reload and the first moments of a level. Both are dark wood with a cream word.
/// </summary>
public static class LoadingScreens
{
    public const int SortOrder = 100;

    public static GameUIManager Build(Scene scene)
    {
        var canvas = UiFactory.Canvas(scene, "LoadingScreens", SortOrder);
        var menu = Screen(canvas.Owner, "LoadingMenu");
        var game = Screen(canvas.Owner, "LoadingGame");
        return canvas.Owner.AddScript(new GameUIManager { loadingMenu = menu, loadingGame = game });
    }

    private static SceneObject Screen(SceneObject parent, string name)
    {
        var scene = parent.Scene!;
        var cover = UiFactory.Image(scene, name, parent, null, new Color32(34, 22, 14));
        cover.Rect.Stretch();
        // Only a cover: a level's first quarter second under it still takes the pointer, as it would without it.
        cover.RaycastTarget = false;
        var plate = WoodenPanel.Plate(scene, "Plate", cover.Owner, 24f);
        plate.Rect.Size = new Vector2(360, 110);
        plate.RaycastTarget = false;
        MenuButtons.Title(plate.Owner, "Word", "Loading...", 52f, Vector2.Zero, new Vector2(330, 90));
        cover.Owner.SetActive(false);
        return cover.Owner;
    }
}
