namespace TimberTrail.Platform.UI;

/// <summary>
/// A picture an <see cref="Image"/> shows. Sprites are immutable and shared: swapping an image's picture is one
/// assignment of a cached sprite, never a new object.
/// </summary>
public sealed class Sprite
{
    private static readonly Sprite[] Icons = CreateIcons();

    private Sprite(SpriteKind kind, IconKind icon = default, float cornerRadius = 0f, float rimWidth = 0f)
    {
        Kind = kind;
        Icon = icon;
        CornerRadius = cornerRadius;
        RimWidth = rimWidth;
    }

    public static readonly Sprite Circle = new(SpriteKind.Circle, rimWidth: 5f);
    public static readonly Sprite Panel = new(SpriteKind.WoodPanel, cornerRadius: 28f, rimWidth: 7f);
    public static readonly Sprite Vignette = new(SpriteKind.Vignette);

    /// <summary>A rounded frame <paramref name="width"/> thick; the inside is not drawn.</summary>
    public static Sprite Frame(float cornerRadius, float width) => new(SpriteKind.Frame, cornerRadius: cornerRadius, rimWidth: width);

    public SpriteKind Kind { get; }
    public IconKind Icon { get; }

    /// <summary>Corner radius in layout units.</summary>
    public float CornerRadius { get; }

    /// <summary>Width of the darker rim in layout units; 0 for none.</summary>
    public float RimWidth { get; }

    public static Sprite ForIcon(IconKind icon) => Icons[(int)icon];

    public static Sprite RoundedRect(float cornerRadius, float rimWidth = 0f) => new(SpriteKind.RoundedRect, cornerRadius: cornerRadius, rimWidth: rimWidth);

    public static Sprite WoodPanel(float cornerRadius, float rimWidth) => new(SpriteKind.WoodPanel, cornerRadius: cornerRadius, rimWidth: rimWidth);

    private static Sprite[] CreateIcons()
    {
        var kinds = Enum.GetValues<IconKind>();
        var icons = new Sprite[kinds.Length];
        foreach (var k in kinds) icons[(int)k] = new Sprite(SpriteKind.Icon, icon: k);
        return icons;
    }
}
