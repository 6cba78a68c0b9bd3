using System.Drawing;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>The colours of one humanoid: bright clothes that stand out against grass, earth and rock.</summary>
public sealed record HumanoidLook(Color Shirt, Color Trousers, Color Skin, Color Hair, Color Shoes)
{
    /// <summary>What the look adds to the bare body, each piece riding on its bone.</summary>
    public IReadOnlyList<LookPart> Extras { get; init; } = [];

    public static readonly HumanoidLook Runner = new(
        Color.FromArgb(40, 120, 225), Color.FromArgb(45, 55, 95), Color.FromArgb(245, 200, 160),
        Color.FromArgb(110, 70, 35), Color.FromArgb(245, 245, 240));

    /// <summary>The figures that break logs: a danger-red shirt, so they read as a threat.</summary>
    public static readonly HumanoidLook Hazard = new(
        Color.FromArgb(210, 60, 50), Color.FromArgb(70, 60, 50), Color.FromArgb(230, 185, 145),
        Color.FromArgb(40, 30, 25), Color.FromArgb(60, 35, 20));
}
