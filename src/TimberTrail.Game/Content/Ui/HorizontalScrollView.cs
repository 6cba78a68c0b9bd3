using System.Numerics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>
/// A window onto a strip wider than itself that the player drags sideways: the level pages of the level select.
/// The strip is anchored to the window's left edge and spans its height; its children are laid out from there.
/// </summary>
public static class HorizontalScrollView
{
    public static ScrollView Build(Scene scene, string name, SceneObject parent, Vector2 viewSize, float contentWidth, string contentName)
    {
        var view = UiFactory.Image(scene, name, parent, null, Color32.Clear);
        view.Rect.Size = viewSize;
        var scroll = view.Owner.AddScript<ScrollView>();
        var content = UiFactory.Element(scene, contentName, view.Owner);
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.Size = new Vector2(contentWidth, 0);
        scroll.Content = content;
        return scroll;
    }
}
