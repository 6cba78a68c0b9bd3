using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.UI;

/// <summary>Something the UI draws in its element's box, and that can catch the pointer.</summary>
public abstract class Graphic : Script
{
    private RectTransform? _rect;

    public Color32 Color { get; set; } = Color32.White;

    /// <summary>Opacity on top of the colour's own, for fades that must not fight colour changes.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Catches presses (and hides them from the game) even when fully transparent.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform Rect => _rect ??= GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Owner.Name}' needs a RectTransform on the same object.");
}
