using System.Drawing;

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
    Color Coat, Color Belly, Color Snout, Color Accent)
{
    public bool Hump { get; init; }
    public bool Antlers { get; init; }

    /// <summary>How far the trunk's centre is above the ground.</summary>
    public float BodyCentreHeight => LegLength + BodyHeight * 0.5f;

    public static QuadrupedProportions For(QuadrupedKind kind) => kind switch
    {
        QuadrupedKind.Bear => new(1.5f, 0.8f, 0.75f, 0.45f, 0.26f, 0.28f, 0.5f, 0.24f, EarKind.Round, TailKind.Stub,
            Color.FromArgb(120, 78, 45), Color.FromArgb(150, 104, 66), Color.FromArgb(180, 140, 100), Color.FromArgb(40, 28, 20)) { Hump = true },
        QuadrupedKind.Wolf => new(1.1f, 0.42f, 0.34f, 0.5f, 0.12f, 0.3f, 0.3f, 0.3f, EarKind.Pointed, TailKind.Bushy,
            Color.FromArgb(130, 132, 138), Color.FromArgb(205, 205, 200), Color.FromArgb(175, 175, 172), Color.FromArgb(45, 45, 50)),
        QuadrupedKind.Pig => new(0.95f, 0.55f, 0.55f, 0.2f, 0.14f, 0.05f, 0.4f, 0.12f, EarKind.Floppy, TailKind.Curl,
            Color.FromArgb(242, 160, 170), Color.FromArgb(250, 185, 192), Color.FromArgb(228, 130, 145), Color.FromArgb(120, 60, 70)),
        QuadrupedKind.Fox => new(0.7f, 0.3f, 0.26f, 0.3f, 0.08f, 0.22f, 0.24f, 0.22f, EarKind.Pointed, TailKind.Bushy,
            Color.FromArgb(230, 120, 40), Color.FromArgb(250, 240, 230), Color.FromArgb(250, 240, 230), Color.FromArgb(250, 250, 250)),
        QuadrupedKind.Deer => new(1.0f, 0.45f, 0.36f, 0.75f, 0.08f, 0.55f, 0.24f, 0.18f, EarKind.Long, TailKind.Stub,
            Color.FromArgb(170, 115, 70), Color.FromArgb(235, 220, 200), Color.FromArgb(120, 80, 50), Color.FromArgb(225, 205, 170)) { Antlers = true },
        QuadrupedKind.Rabbit => new(0.36f, 0.28f, 0.26f, 0.1f, 0.08f, 0.04f, 0.22f, 0.06f, EarKind.Long, TailKind.Puff,
            Color.FromArgb(190, 170, 150), Color.FromArgb(240, 235, 228), Color.FromArgb(230, 170, 170), Color.FromArgb(250, 250, 250)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
