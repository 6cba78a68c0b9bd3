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
}
