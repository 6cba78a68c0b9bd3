namespace TimberTrail.Platform.UI;

/// <summary>Where a text sits in its box, horizontally and vertically.</summary>
public enum TextAlign
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
