using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>The colours of one humanoid: bright clothes that stand out against grass, earth and rock.</summary>
public sealed record HumanoidLook(Color32 Shirt, Color32 Trousers, Color32 Skin, Color32 Hair, Color32 Shoes)
{
    /// <summary>What the look adds to the bare body, each piece riding on its bone.</summary>
    public IReadOnlyList<LookPart> Extras { get; init; } = [];

    public static readonly HumanoidLook Runner = new(
        new Color32(40, 120, 225), new Color32(45, 55, 95), new Color32(245, 200, 160),
        new Color32(110, 70, 35), new Color32(245, 245, 240));

    /// <summary>The figures that break logs: a danger-red shirt, so they read as a threat.</summary>
    public static readonly HumanoidLook Hazard = new(
        new Color32(210, 60, 50), new Color32(70, 60, 50), new Color32(230, 185, 145),
        new Color32(40, 30, 25), new Color32(60, 35, 20));
}
