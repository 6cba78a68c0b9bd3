using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Core;

/// <summary>
/// The game's physics layers and the one table that decides which of them meet. Every scene applies the same
/// table, so a level and a demo behave alike. Layers without a row keep meeting everything that no row excludes.
/// </summary>
public static class CollisionLayers
{
    public const int Drawable = 8;
    public const int Logs = 9;
    public const int Character = 10;
    /// <summary>Stroke-ending obstacles: in the drawing ray's mask, not ground and not road.</summary>
    public const int Obstacles = 11;
    public const int Limbs = 12;
    public const int Terrain = 13;
    public const int Coins = 14;
    public const int Ragdoll = 15;
    public const int Zones = 16;
    /// <summary>What the spawner's free-space test counts; it meets like the default layer.</summary>
    public const int FreeSpace = 17;
    /// <summary>Things whose knocks on a solid detector make no sound; they meet like the default layer.</summary>
    public const int SilentContact = 19;
    /// <summary>Creatures and obstacles whose bodies and detectors decide for themselves what a touch does.</summary>
    public const int Hazards = 20;
    public const int Water = 21;

    private static readonly int Everything = Layers.All;

    /// <summary>
    /// Each row: a layer, exactly the layers it meets, and why. The table must be symmetric (a test holds it so).
    /// Layers without a row, the default layer 0 among them, meet whatever no row excludes.
    /// </summary>
    public static readonly (int layer, int meets, string reason)[] Table =
    [
        (Drawable, 0,
            "the drawing plane is a query target only: it must never hold up the capsule or a ragdoll"),
        (Logs, Everything & ~Layers.Mask(Drawable, Limbs, Coins),
            "road logs carry the character and the falling ragdoll; the limb triggers pass through them"),
        (Character, Layers.Mask(Logs, Terrain, Coins, Zones, Hazards, Water),
            "the living character stands on terrain and logs and is what coins, zones, hazards and water volumes see"),
        (Limbs, Everything & ~Layers.Mask(Drawable, Logs, Character, Limbs, Terrain, Coins, Ragdoll, Zones, Water),
            "living limbs kill on any meeting, so they meet only hazards: never the ground, the road, the plane, "
            + "the body itself or the exempt layers that must pass through them"),
        (Terrain, Everything & ~Layers.Mask(Drawable, Limbs, Coins),
            "terrain holds up everything solid; limbs brushing it must not kill, which is why a plank bridge and a "
            + "loose small stone are terrain too: the runner crosses the one and kicks the other without harm"),
        (Coins, Layers.Mask(Character),
            "a coin takes no notice of who enters it, so the living capsule is the only thing that can reach it: "
            + "no falling log piece, ragdoll or hazard collects one"),
        (Ragdoll, Everything & ~Layers.Mask(Drawable, Character, Limbs, Coins, Ragdoll),
            "ragdoll parts fall onto terrain and logs, never onto each other, the capsule or a coin; a hazard figure's "
            + "parts and a shattered plank's boards are such falling debris as well"),
        (Zones, Everything & ~Layers.Mask(Drawable, Limbs, Coins),
            "zones switch things on and end the level for whatever enters; limbs pass through, which is also why the "
            + "triggers that must never kill through a limb sit here: the body of an animal that only breaks logs, the "
            + "figure that falls at any touch, a crate, a small stone's feeler and a plank bridge's breaker"),
        (FreeSpace, Everything & ~Layers.Mask(Drawable, Character, Coins),
            "what the spawner counts for free space includes its birds and sharks, which must still kill"),
        (SilentContact, Everything & ~Layers.Mask(Drawable, Character, Coins),
            "silent-contact objects are hazards like any other, only their knocks stay quiet"),
        (Hazards, Everything & ~Layers.Mask(Drawable, Coins),
            "a hazard's body or detector (predators, birds, sharks, the walking figure, rocks, stakes) meets the "
            + "capsule, the limbs and the road, so its own script decides between a death, a broken log and a thud, "
            + "and a limb meeting it dies as it would of anything; it stands on terrain and never collects a coin"),
        (Water, Everything & ~Layers.Mask(Drawable, Limbs, Coins),
            "water volumes splash for whatever falls in; a limb dipping in is not a death"),
    ];

    /// <summary>What the drawing ray sees: the plane and whatever should end a stroke.</summary>
    public static readonly int DrawMask = Layers.Mask(Drawable, Obstacles);

    /// <summary>
    /// What a foot probe sees: every layer except the drawing plane, which stands wherever the character runs, and the
    /// character's own capsule and limbs.
    /// </summary>
    public static readonly int FootMask = Everything & ~Layers.Mask(Drawable, Character, Limbs);

    public static void Apply(LayerCollisionMatrix matrix)
    {
        foreach (var (layer, meets, _) in Table)
            for (int other = 0; other < LayerCollisionMatrix.LayerCount; other++)
                matrix.SetCollision(layer, other, Layers.Contains(meets, other));
    }
}
