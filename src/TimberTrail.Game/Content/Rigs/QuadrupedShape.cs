using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>
/// How one ground animal's volumes are shaped, beside its <see cref="QuadrupedProportions"/>: the trunk's profile
/// (a shoulder hump, hips, waist and chest as parts of the trunk's width, how far the belly tucks up at the waist, how
/// full the ends are), the legs (hind thighs, a hock that bends back, hooves or paws), the muzzle, the ears and the tail.
/// </summary>
public sealed record QuadrupedShape
{
    public float Hump { get; init; }
    public float Hips { get; init; } = 1f;
    public float Waist { get; init; } = 0.85f;
    public float Chest { get; init; } = 1f;
    public float Tuck { get; init; } = 0.2f;
    public float Round { get; init; } = 0.55f;
    public float Haunch { get; init; } = 1.3f;
    public float Hock { get; init; } = 0.08f;
    public bool Hooves { get; init; }
    /// <summary>The feet, when they are not the coat's darker shade (hooves are dark horn).</summary>
    public Color32? Feet { get; init; }
    public Color32 Nose { get; init; } = new(35, 28, 26);

    /// <summary>The neck's thickness against the trunk's height: a wolf's ruff, a deer's slender neck.</summary>
    public float Neck { get; init; } = 1f;

    /// <summary>The muzzle's width at the skull (a part of the head's size) and at its end (a part of that).</summary>
    public float MuzzleWidth { get; init; } = 0.3f;
    public float MuzzleTaper { get; init; } = 0.6f;
    /// <summary>A flat disc of a snout with nostrils, the pig's.</summary>
    public bool Disc { get; init; }

    /// <summary>Ear length as a part of the head's size, and how far the ears lean out, in degrees.</summary>
    public float EarLength { get; init; } = 0.5f;
    public float EarSpread { get; init; } = 12f;

    /// <summary>Tail length as a part of the trunk's length and its thickness as a part of the trunk's height.</summary>
    public float TailLength { get; init; } = 0.2f;
    public float TailThickness { get; init; } = 0.2f;
}
