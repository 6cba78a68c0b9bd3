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
    public const int Water = 21;

    private static readonly int Everything = Layers.All;

    /// <summary>Each row: a layer and exactly the layers it meets. The table must be symmetric (a test holds it so).</summary>
    public static readonly (int layer, int meets)[] Table =
    [
        // The drawing plane is a query target only: it must never hold up the capsule or a ragdoll.
        (Drawable, 0),
        // Road logs carry the character and the falling ragdoll; only the limb triggers pass through them.
        (Logs, Everything & ~Layers.Mask(Drawable, Limbs)),
        // The living character stands on terrain and logs and is seen by coins, zones and water volumes.
        (Character, Layers.Mask(Logs, Terrain, Coins, Zones, Water)),
        // Limb triggers meet hazards only: nothing of the road, the character, the ragdoll or the exempt layers.
        (Limbs, Everything & ~Layers.Mask(Drawable, Logs, Character, Limbs, Terrain, Coins, Ragdoll, Zones, Water)),
        // Terrain and the exempt trigger layers: everything but the plane and the limb triggers.
        (Terrain, Everything & ~Layers.Mask(Drawable, Limbs)),
        (Coins, Everything & ~Layers.Mask(Drawable, Limbs)),
        (Zones, Everything & ~Layers.Mask(Drawable, Limbs)),
        (Water, Everything & ~Layers.Mask(Drawable, Limbs)),
        // Ragdoll parts fall onto terrain and logs but never onto each other or the living capsule.
        (Ragdoll, Everything & ~Layers.Mask(Drawable, Character, Limbs, Ragdoll)),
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
        foreach (var (layer, meets) in Table)
            for (int other = 0; other < LayerCollisionMatrix.LayerCount; other++)
                matrix.SetCollision(layer, other, Layers.Contains(meets, other));
    }
}
