namespace TimberTrail.Platform.UI;

/// <summary>Shows a sprite's shapes in its element's box, tinted by <see cref="Graphic.Color"/>; with no sprite it fills the box.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
}
