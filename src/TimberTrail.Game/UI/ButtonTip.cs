using System.Numerics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.UI;

/// <summary>
/// The small plate under an icon button that says what it does, shown while the mouse rests on the button or the
/// keyboard's focus is on it. A finger never hovers, so touch players see the icons alone, as before. A button near
/// the bottom of the screen has its plate above it instead, where it can be read.
/// </summary>
public sealed class ButtonTip : Script
{
    /// <summary>Room round the words on the plate, in layout units.</summary>
    public static readonly Vector2 Padding = new(24f, 6f);

    /// <summary>From the button's edge to the plate.</summary>
    public const float Gap = 8f;

    /// <summary>The button it speaks for: the one beside it unless given (the pause button's press area is a child of its face).</summary>
    public Button? button;
    public RectTransform? plate;
    public Text? words;

    public bool Showing => plate != null && plate.Owner.ActiveSelf;

    public string Words => words?.Value ?? "";

    protected override void FirstFrame()
    {
        button ??= GetComponent<Button>();
        Fit();
    }

    /// <summary>New words, for a button whose job changes with its symbol.</summary>
    public void Say(string value)
    {
        if (words == null) return;
        words.Value = value;
        Fit();
    }

    protected override void LateFrame()
    {
        if (plate == null) return;
        bool show = button != null && button.IsActiveAndEnabled && (button.Hovered || button.Focused);
        if (plate.Owner.ActiveSelf != show) plate.Owner.SetActive(show);
        if (show) Place();
    }

    /// <summary>
    /// Under the button, or over it when under would leave the screen; asked every frame it shows, since a button
    /// may still be growing into its place when the mouse finds it.
    /// </summary>
    private void Place()
    {
        Hang(below: true);
        if (plate!.ScreenBounds.Bottom > Canvas.ScreenSize.Y) Hang(below: false);
    }

    private void Hang(bool below)
    {
        plate!.Anchor(new Vector2(0.5f, below ? 1f : 0f));
        plate.Pivot = new Vector2(0.5f, below ? 0f : 1f);
        plate.AnchoredPosition = new Vector2(0f, below ? Gap : -Gap);
    }

    private void Fit()
    {
        if (plate == null || words == null) return;
        plate.Size = words.MeasuredSize + 2f * Padding;
    }
}
