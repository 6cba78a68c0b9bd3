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

    public static QuadrupedShape For(QuadrupedKind kind) => kind switch
    {
        QuadrupedKind.Bear => new() { Hump = 0.3f, Hips = 0.95f, Waist = 0.9f, Chest = 1.05f, Tuck = 0.05f, Round = 0.7f, Haunch = 1.15f, Hock = 0f,
            Neck = 1.15f, MuzzleWidth = 0.36f, MuzzleTaper = 0.8f, EarLength = 0.22f, EarSpread = 20f, TailLength = 0.1f, TailThickness = 0.2f },
        QuadrupedKind.Wolf => new() { Hump = 0.06f, Hips = 0.85f, Waist = 0.7f, Chest = 1.05f, Tuck = 0.4f, Haunch = 1.3f, Hock = 0.12f,
            Neck = 1.6f, MuzzleWidth = 0.3f, MuzzleTaper = 0.6f, EarLength = 0.55f, EarSpread = 10f, TailLength = 0.7f, TailThickness = 0.7f },
        QuadrupedKind.Pig => new() { Hips = 1f, Waist = 1f, Chest = 1f, Tuck = -0.05f, Round = 0.85f, Haunch = 1.2f, Hock = 0f, Hooves = true, Feet = new Color32(200, 110, 120),
            MuzzleWidth = 0.26f, MuzzleTaper = 1f, Disc = true, EarLength = 0.34f, EarSpread = 35f, TailLength = 0.15f, TailThickness = 0.06f },
        QuadrupedKind.Fox => new() { Hips = 0.9f, Waist = 0.8f, Chest = 1f, Tuck = 0.25f, Haunch = 1.3f, Hock = 0.12f,
            Neck = 1.3f, MuzzleWidth = 0.26f, MuzzleTaper = 0.5f, EarLength = 0.65f, EarSpread = 12f, TailLength = 0.95f, TailThickness = 0.8f },
        QuadrupedKind.Deer => new() { Hump = 0.04f, Hips = 0.95f, Waist = 0.8f, Chest = 1f, Tuck = 0.3f, Haunch = 1.6f, Hock = 0.1f, Hooves = true,
            Neck = 0.9f, MuzzleWidth = 0.26f, MuzzleTaper = 0.6f, EarLength = 0.65f, EarSpread = 55f, TailLength = 0.14f, TailThickness = 0.25f },
        QuadrupedKind.Rabbit => new() { Hips = 1.15f, Waist = 1f, Chest = 0.85f, Tuck = 0f, Round = 0.85f, Haunch = 2.2f, Hock = 0f,
            Feet = new Color32(240, 235, 228), Nose = new Color32(225, 140, 150),
            MuzzleWidth = 0.3f, MuzzleTaper = 0.8f, EarLength = 1.3f, EarSpread = 8f, TailLength = 0.2f, TailThickness = 0.5f },
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
