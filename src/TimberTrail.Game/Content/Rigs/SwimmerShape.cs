using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>
/// What tells the shark from the dolphin, beside the swimmer rig they share: the skin, how stout the body is, the
/// dorsal fin's height and how far it sweeps back, a pointed snout or a round melon with a beak, and a tall tail fin
/// beating sideways or flat flukes beating up and down.
/// </summary>
public sealed record SwimmerShape(Color32 Skin, float Girth, float DorsalHeight, float DorsalSweep, bool Beak, bool Flukes)
{
    public static SwimmerShape For(SwimmerKind kind) => kind switch
    {
        SwimmerKind.Shark => new(new Color32(92, 118, 145), 1f, 0.42f, 0.24f, Beak: false, Flukes: false),
        SwimmerKind.Dolphin => new(new Color32(110, 145, 180), 0.95f, 0.26f, 0.2f, Beak: true, Flukes: true),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
