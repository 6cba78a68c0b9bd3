using System.Numerics;

namespace TimberTrail.Platform.UI;

/// <summary>
/// A text label of the screen-space UI: cream bold letters with a dark outline unless told otherwise. With
/// <see cref="ShrinkToFit"/> a text too long for its box is drawn smaller rather than spilling out.
/// </summary>
public sealed class Text : Graphic
{
    public static readonly UiColor Cream = new(255, 245, 225);
    public static readonly UiColor DarkBrown = new(60, 35, 20);

    private string? _measuredValue;
    private float _measuredFontSize;
    private ITextMeasurer? _measuredWith;
    private Vector2 _measured;

    public Text()
    {
        Color = Cream;
        RaycastTarget = false;
    }

    /// <summary>The measurer every text uses; the window swaps in one that knows the loaded font.</summary>
    public static ITextMeasurer Measurer { get; set; } = ApproximateTextMeasurer.Instance;

    public string Value { get; set; } = "";

    /// <summary>Letter height in layout units.</summary>
    public float FontSize { get; set; } = 32f;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public UiColor OutlineColor { get; set; } = DarkBrown;

    /// <summary>Outline thickness in layout units; 0 for none.</summary>
    public float OutlineWidth { get; set; } = 3f;

    public bool ShrinkToFit { get; set; } = true;

    /// <summary>The size of <see cref="Value"/> at <see cref="FontSize"/>; remeasured only when either changes.</summary>
    public Vector2 MeasuredSize
    {
        get
        {
            if (!ReferenceEquals(_measuredValue, Value) || _measuredFontSize != FontSize || _measuredWith != Measurer)
            {
                _measuredValue = Value;
                _measuredFontSize = FontSize;
                _measuredWith = Measurer;
                _measured = Measurer.Measure(Value, FontSize);
            }
            return _measured;
        }
    }

    /// <summary>The font size the text is drawn at in a box of <paramref name="box"/> layout units.</summary>
    public float FittedFontSize(Vector2 box)
    {
        if (!ShrinkToFit) return FontSize;
        var size = MeasuredSize + new Vector2(2f * OutlineWidth);
        float fit = 1f;
        if (size.X > box.X && size.X > 0f) fit = MathF.Min(fit, box.X / size.X);
        if (size.Y > box.Y && size.Y > 0f) fit = MathF.Min(fit, box.Y / size.Y);
        return FontSize * MathF.Max(fit, 0f);
    }

    /// <summary>Top left of the text block inside a box, for a block of <paramref name="textSize"/>.</summary>
    public Vector2 Placement(Vector2 box, Vector2 textSize)
    {
        int column = (int)Align % 3, row = (int)Align / 3;
        return new Vector2((box.X - textSize.X) * column * 0.5f, (box.Y - textSize.Y) * row * 0.5f);
    }
}
