using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>
/// What makes one quadruped look like its animal: the trunk's size, leg length and thickness, neck, head and snout,
/// ears, tail, a hump or antlers, and the colours. Lengths are in units; the trunk runs along +z.
/// </summary>
public sealed record QuadrupedProportions(
    float BodyLength, float BodyHeight, float BodyWidth,
    float LegLength, float LegThickness,
    float NeckLength, float HeadSize, float SnoutLength,
    EarKind Ears, TailKind Tail,
    Color32 Coat, Color32 Belly, Color32 Snout, Color32 Accent)
{
    public bool Hump { get; init; }
    public bool Antlers { get; init; }

    /// <summary>How far the trunk's centre is above the ground.</summary>
    public float BodyCentreHeight => LegLength + BodyHeight * 0.5f;

    public static QuadrupedProportions For(QuadrupedKind kind) => kind switch
    {
        QuadrupedKind.Bear => new(1.5f, 0.8f, 0.75f, 0.45f, 0.26f, 0.28f, 0.5f, 0.18f, EarKind.Round, TailKind.Stub,
            new Color32(120, 78, 45), new Color32(150, 104, 66), new Color32(180, 140, 100), new Color32(40, 28, 20)) { Hump = true },
        QuadrupedKind.Wolf => new(1.1f, 0.42f, 0.34f, 0.5f, 0.12f, 0.3f, 0.3f, 0.3f, EarKind.Pointed, TailKind.Bushy,
            new Color32(130, 132, 138), new Color32(205, 205, 200), new Color32(175, 175, 172), new Color32(45, 45, 50)),
        QuadrupedKind.Pig => new(0.95f, 0.55f, 0.55f, 0.2f, 0.14f, 0.05f, 0.4f, 0.12f, EarKind.Floppy, TailKind.Curl,
            new Color32(242, 160, 170), new Color32(250, 185, 192), new Color32(228, 130, 145), new Color32(120, 60, 70)),
        QuadrupedKind.Fox => new(0.7f, 0.3f, 0.26f, 0.3f, 0.08f, 0.22f, 0.24f, 0.22f, EarKind.Pointed, TailKind.Bushy,
            new Color32(230, 120, 40), new Color32(250, 240, 230), new Color32(250, 240, 230), new Color32(250, 250, 250)),
        QuadrupedKind.Deer => new(1.0f, 0.45f, 0.36f, 0.75f, 0.08f, 0.55f, 0.24f, 0.18f, EarKind.Long, TailKind.Stub,
            new Color32(170, 115, 70), new Color32(235, 220, 200), new Color32(120, 80, 50), new Color32(225, 205, 170)) { Antlers = true },
        QuadrupedKind.Rabbit => new(0.36f, 0.28f, 0.26f, 0.1f, 0.08f, 0.04f, 0.22f, 0.06f, EarKind.Long, TailKind.Puff,
            new Color32(190, 170, 150), new Color32(240, 235, 228), new Color32(230, 170, 170), new Color32(250, 250, 250)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
