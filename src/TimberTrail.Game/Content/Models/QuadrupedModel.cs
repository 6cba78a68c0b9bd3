/*
 * Turns an animal's proportions and shape into faceted volumes, which it adds to a mesh builder
 * the caller passes in. Most volumes are a list of cross-sections handed to the Loft extension,
 * with a bead or two for noses, eyes and a puff tail. The proportions give lengths, and the
 * shape's values scale them. Head also calls Ear and Antlers once for each side; the other methods
 * stand alone. Nothing but fixed colours is kept between calls, so the bones can be built in any
 * order, each in its own space with +y up and +z forward.
 */
using System.Numerics;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Platform.Rendering;
using static TimberTrail.Game.Content.Rigs.RigMath;

namespace TimberTrail.Game.Content.Models;

/// <summary>
/// The volumes of a ground animal, one per bone, each in its bone's own space as <see cref="QuadrupedRig"/> places
/// the bones: a trunk lofted from rump to chest with a belly line, a neck, a head whose skull runs into a muzzle, a
/// jaw, a tail and legs that taper to paws or hooves. The proportions and the shape say which animal.
/// </summary>
public static class QuadrupedModel
{
    private static readonly Color32 Eye = new(25, 20, 18);
    private static readonly Color32 Hoof = new(55, 42, 34);
    private static readonly Color32 Antler = new(225, 205, 170);

    public static void Trunk(MeshBuilder b, QuadrupedProportions p, QuadrupedShape s)
    {
        // Width is halved because a section's Side reaches out from the centre, while Top and
        // Bottom already split the height between them. The hump becomes a length here, a share of
        // the body's height.
        float l = p.BodyLength, h = p.BodyHeight, w = p.BodyWidth * 0.5f, r = s.Round, hump = s.Hump * h;
        Color32 coat = p.Coat, belly = p.Belly;
        // Rump to chest, along +z. With a BodyHeight of 1, a Tuck of 0.2 raises the middle's
        // underside from 0.5 to 0.4 below the centre, and a Hump of 0.1 lifts both shoulder
        // sections to 0.58 against 0.47 at the waist. Round scales just the two end sections, so a
        // smaller value closes the rump and chest more.
        ReadOnlySpan<LoftSection> trunk =
        [
            new(new(0f, 0.04f * h, -0.5f * l), w * s.Hips * r * 0.8f, 0.46f * h * r, 0.44f * h * r, coat, belly),
            new(new(0f, 0.02f * h, -0.42f * l), w * s.Hips * 0.95f, 0.48f * h, 0.48f * h, coat, belly),
            new(new(0f, 0f, -0.26f * l), w * s.Hips, 0.5f * h, 0.5f * h, coat, belly),
            new(new(0f, 0f, 0f), w * s.Waist, 0.47f * h, 0.5f * h * (1f - s.Tuck), coat, belly),
            new(new(0f, 0f, 0.2f * l), w * s.Chest, 0.5f * h + 0.8f * hump, 0.55f * h, coat, belly),
            new(new(0f, 0f, 0.37f * l), w * s.Chest * 0.92f, 0.48f * h + hump, 0.52f * h, coat, belly),
            new(new(0f, 0.02f * h, 0.5f * l), w * s.Chest * r * 0.85f, 0.42f * h * r + 0.5f * hump, 0.45f * h * r, coat, belly),
        ];
        // With eight sides the three lowest facets fall below the loft's belly line; the upright
        // flanks, at sine 0, keep the coat colour.
        b.Lofted(trunk, 8, Vector3.UnitY);
    }

    /// <summary>From inside the trunk up to the head, the throat in the belly's colour.</summary>
    public static void Neck(MeshBuilder b, QuadrupedProportions p, QuadrupedShape s)
    {
        float h = p.BodyHeight, hs = p.HeadSize, n = 0.3f * h * s.Neck;
        // The neck's far end in its own space: 0.85 up and 0.55 forward make a length of about
        // 1.01, so it ends roughly one NeckLength from the bone.
        var head = new Vector3(0f, 0.85f * p.NeckLength, 0.55f * p.NeckLength);
        // The first ring sits below and behind the bone's origin, which buries its cap in the
        // trunk. The middle ring is 40% of the way from the root's thickness to the head's, then
        // slimmed a little at the sides.
        ReadOnlySpan<LoftSection> neck =
        [
            new(new(0f, -0.15f * h, -0.12f * h), n, n * 1.1f, n * 1.2f, p.Coat, p.Belly),
            new(head * 0.5f, float.Lerp(n, 0.3f * hs, 0.4f) * 0.9f, float.Lerp(n, 0.34f * hs, 0.4f), float.Lerp(n, 0.36f * hs, 0.4f), p.Coat, p.Belly),
            new(head, 0.28f * hs, 0.3f * hs, 0.32f * hs, p.Coat, p.Belly),
        ];
        // The top direction points up and back, so the belly colour lands on the throat. Being
        // diagonal, it never runs along the path of a neck between level and upright, where the
        // ring would lose its bearing.
        b.Lofted(neck, 7, Vector3.Normalize(new Vector3(0f, 1f, -1f)));
    }

    public static void Head(MeshBuilder b, QuadrupedProportions p, QuadrupedShape s)
    {
        float hs = p.HeadSize, snout = p.SnoutLength, mw = s.MuzzleWidth * hs, end = mw * s.MuzzleTaper;
        // Only half of the narrowing goes into the muzzle's height: a MuzzleTaper of 0.4 leaves
        // 0.4 of the width at the tip but 0.7 of the height.
        float tip = 0.36f * hs + snout, taper = 0.5f + 0.5f * s.MuzzleTaper;
        // The muzzle's top is the coat a little towards the snout's colour, its underside the snout's own: a lighter
        // muzzle on a dark coat (the bear's) and a white chin under an orange one (the fox's). A lighter top reads as a beak.
        var muzzle = Color32.Lerp(p.Coat, p.Snout, s.Disc ? 1f : 0.3f);
        // Back of the skull to the nose. A facet is coloured by the section it starts from, so the
        // muzzle's colours begin at 0.36 of the head size and the ring before it still paints the
        // coat up to there.
        ReadOnlySpan<LoftSection> head =
        [
            new(new(0f, 0.02f * hs, -0.48f * hs), 0.18f * hs, 0.2f * hs, 0.18f * hs, p.Coat, p.Coat),
            new(new(0f, 0f, -0.32f * hs), 0.4f * hs, 0.4f * hs, 0.36f * hs, p.Coat, p.Belly),
            new(new(0f, 0f, -0.05f * hs), 0.45f * hs, 0.44f * hs, 0.4f * hs, p.Coat, p.Belly),
            new(new(0f, -0.04f * hs, 0.22f * hs), 0.37f * hs, 0.32f * hs, 0.34f * hs, p.Coat, p.Belly),
            new(new(0f, -0.1f * hs, 0.36f * hs), mw, 0.25f * hs, 0.23f * hs, muzzle, p.Snout),
            new(new(0f, -0.12f * hs, 0.36f * hs + 0.6f * snout), float.Lerp(mw, end, 0.6f), 0.22f * hs * float.Lerp(1f, taper, 0.6f), 0.2f * hs * float.Lerp(1f, taper, 0.6f), muzzle, p.Snout),
            new(new(0f, -0.13f * hs, tip), end, 0.18f * hs * taper, 0.17f * hs * taper, muzzle, p.Snout),
        ];
        b.Lofted(head, 8, Vector3.UnitY);
        // The single nose follows the taper so that it stays just under the muzzle's upper edge:
        // at a taper of 1 it sits at -0.02 head sizes with the edge at 0.05, at 0.7 at -0.056 with
        // the edge near 0.
        if (s.Disc) b.BeadPair(new(0.08f * hs, -0.14f * hs, tip), new(0.07f * hs, 0.1f * hs, 0.04f * hs), s.Nose);
        else b.Bead(new(0f, -0.14f * hs + 0.12f * hs * taper, tip), new Vector3(0.24f, 0.16f, 0.16f) * hs * taper, s.Nose);
        b.BeadPair(new(0.33f * hs, 0.1f * hs, 0.2f * hs), new(0.08f * hs, 0.13f * hs, 0.11f * hs), Eye);
        for (float side = -1f; side <= 1f; side += 2f) Ear(b, p, s, side);
        if (p.Antlers)
            for (float side = -1f; side <= 1f; side += 2f) Antlers(b, hs, side);
    }

    private static void Ear(MeshBuilder b, QuadrupedProportions p, QuadrupedShape s, float side)
    {
        float hs = p.HeadSize, e = s.EarLength * hs;
        var tip = p.Coat.Shade(0.6f);
        var at = new Vector3(side * 0.27f * hs, 0.33f * hs, -0.12f * hs);
        // The roll changes sign with the side, so the two ears mirror each other. The ear sections
        // below run along the ear's own y, from the root at zero to the tip at about e.
        var lean = Roll(-side * s.EarSpread) * Pitch(-10f);
        switch (p.Ears)
        {
            // The extra point at 1.1 of the length closes the rim with a low slope; without it the
            // ear would end in a flat cap.
            case EarKind.Round:
                b.LoftedAt(at, lean,
                [
                    new(Vector3.Zero, 0.14f * hs, 0.05f * hs, 0.05f * hs, p.Coat, p.Coat),
                    new(new(0f, 0.6f * e, 0f), 0.16f * hs, 0.05f * hs, 0.05f * hs, p.Coat, p.Coat),
                    new(new(0f, e, 0f), 0.08f * hs, 0.04f * hs, 0.04f * hs, p.Coat, p.Coat),
                    new(new(0f, 1.1f * e, 0f), 0f, 0f, 0f, p.Coat, p.Coat),
                ], 6, Vector3.UnitZ);
                break;
            // Roots further forward and swaps the slight pitch of the other kinds for a large one,
            // keeping the same sideways spread.
            case EarKind.Floppy:
                b.LoftedAt(at with { Z = 0.02f * hs }, Roll(-side * s.EarSpread) * Pitch(70f),
                [
                    new(Vector3.Zero, 0.12f * hs, 0.04f * hs, 0.04f * hs, p.Coat, p.Coat),
                    new(new(0f, 0.5f * e, 0.04f * hs), 0.16f * hs, 0.03f * hs, 0.03f * hs, p.Coat, p.Coat),
                    new(new(0f, e, 0.12f * hs), 0f, 0f, 0f, p.Coat, p.Coat),
                ], 6, Vector3.UnitZ);
                break;
            case EarKind.Long:
                b.LoftedAt(at, lean,
                [
                    new(Vector3.Zero, 0.08f * hs, 0.04f * hs, 0.04f * hs, p.Coat, p.Coat),
                    new(new(0f, 0.3f * e, 0f), 0.14f * hs, 0.05f * hs, 0.05f * hs, p.Coat, p.Coat),
                    new(new(0f, 0.8f * e, -0.04f * hs), 0.11f * hs, 0.04f * hs, 0.04f * hs, p.Coat, p.Coat),
                    new(new(0f, e, -0.08f * hs), 0f, 0f, 0f, p.Coat, p.Coat),
                ], 6, Vector3.UnitZ);
                break;
            // Pointed ears, also used for any kind not named above. The dark tip covers the last
            // 40%, because its colour starts with the section at 0.6 of the length.
            default:
                b.LoftedAt(at, lean,
                [
                    new(Vector3.Zero, 0.19f * hs, 0.08f * hs, 0.06f * hs, p.Coat, p.Coat),
                    new(new(0f, 0.6f * e, -0.02f * hs), 0.1f * hs, 0.05f * hs, 0.04f * hs, tip, tip),
                    new(new(0f, e, -0.04f * hs), 0f, 0f, 0f, tip, tip),
                ], 6, Vector3.UnitZ);
                break;
        }
    }

    /// <summary>A beam sweeping up and back with two tines forward: reads as antlers even edge-on.</summary>
    private static void Antlers(MeshBuilder b, float hs, float side)
    {
        // Only the root scales with the head. The offsets from it are fixed lengths, so antlers
        // rise 0.58 above it on a small head and a large one alike.
        var root = new Vector3(side * 0.2f * hs, 0.36f * hs, -0.06f * hs);
        var bend = root + new Vector3(side * 0.1f, 0.2f, -0.06f);
        var crown = root + new Vector3(side * 0.2f, 0.42f, -0.04f);
        var top = root + new Vector3(side * 0.24f, 0.58f, 0.08f);
        b.Lofted(
        [
            new(root, 0.035f, Antler), new(bend, 0.03f, Antler), new(crown, 0.025f, Antler), new(top, 0f, Antler),
        ], 5, Vector3.UnitZ);
        // Each tine starts on a joint of the beam with a radius a little below the beam's there,
        // which hides its base cap inside.
        b.Lofted([new(bend, 0.024f, Antler), new(bend + new Vector3(side * 0.02f, 0.13f, 0.14f), 0f, Antler)], 5, Vector3.UnitZ);
        b.Lofted([new(crown, 0.02f, Antler), new(crown + new Vector3(side * 0.03f, 0.1f, 0.12f), 0f, Antler)], 5, Vector3.UnitZ);
    }

    /// <summary>The lower jaw under the muzzle: out of sight until the mouth opens.</summary>
    public static void Jaw(MeshBuilder b, QuadrupedProportions p, QuadrupedShape s)
    {
        float hs = p.HeadSize, snout = p.SnoutLength, mw = s.MuzzleWidth * hs;
        var mouth = new Color32(150, 60, 60);
        // The back colour is the upper face here, so the mouth's red shows on top and the belly's
        // colour underneath. The front ring is 0.75 of the muzzle's end width, narrow enough to
        // stay covered while closed.
        ReadOnlySpan<LoftSection> jaw =
        [
            new(new(0f, 0f, -0.05f * hs), 0.24f * hs, 0.05f * hs, 0.08f * hs, mouth, p.Belly),
            new(new(0f, 0f, 0.1f * hs + 0.5f * snout), float.Lerp(0.24f * hs, mw * s.MuzzleTaper, 0.5f) * 0.85f, 0.04f * hs, 0.07f * hs, mouth, p.Belly),
            new(new(0f, 0.01f * hs, 0.85f * snout), mw * s.MuzzleTaper * 0.75f, 0.03f * hs, 0.05f * hs, p.Belly, p.Belly),
        ];
        b.Lofted(jaw, 6, Vector3.UnitY);
    }

    public static void Tail(MeshBuilder b, QuadrupedProportions p, QuadrupedShape s)
    {
        // Length follows the body's length and thickness its height. The curl and the puff use the
        // radius alone, so TailLength does nothing for them.
        float t = s.TailLength * p.BodyLength, r = s.TailThickness * p.BodyHeight * 0.5f;
        switch (p.Tail)
        {
            // The path droops as it runs back and ends about 1.2 times t from the root. The accent
            // colour starts at the fourth section, 0.8 of the way back.
            case TailKind.Bushy:
                b.Lofted(
                [
                    new(new(0f, 0f, 0.05f), r * 0.3f, p.Coat),
                    new(new(0f, -0.12f * t, -0.25f * t), r * 0.75f, r * 0.75f, r * 0.75f, p.Coat, p.Belly),
                    new(new(0f, -0.3f * t, -0.55f * t), r, r, r, p.Coat, p.Belly),
                    new(new(0f, -0.5f * t, -0.8f * t), r * 0.85f, p.Accent),
                    new(new(0f, -0.6f * t, -0.97f * t), r * 0.4f, p.Accent),
                    new(new(0f, -0.63f * t, -1.03f * t), 0f, p.Accent),
                ], 7, Vector3.UnitY);
                break;
            case TailKind.Curl:
                Span<LoftSection> curl = stackalloc LoftSection[7];
                for (int i = 0; i < curl.Length; i++)
                {
                    // Six steps of 60 degrees make one full turn of radius 0.04, and the last
                    // section shrinks to a point. The drift of 0.012 a step, sideways and back,
                    // keeps the end clear of the start: the tip lies 0.072 off in both.
                    float a = i * MathF.PI / 3f, radius = i == curl.Length - 1 ? 0f : r;
                    curl[i] = new(new(0.012f * i, 0.04f * (1f - MathF.Cos(a)), -0.04f * MathF.Sin(a) - 0.012f * i), radius, p.Coat);
                }
                b.Lofted(curl, 5, Vector3.UnitY);
                break;
            case TailKind.Puff:
                b.Bead(new(0f, 0.02f, -0.2f * r), new Vector3(2f * r), p.Accent);
                break;
            default:
                b.Lofted(
                [
                    new(new(0f, 0f, 0.03f), r, r, r, p.Coat, p.Accent),
                    new(new(0f, 0.03f, -0.5f * t), r * 0.8f, r * 0.8f, r * 0.8f, p.Coat, p.Accent),
                    new(new(0f, 0.02f, -t), 0f, p.Coat),
                ], 6, Vector3.UnitY);
                break;
        }
    }

    /// <summary>A leg from inside the trunk down to the ground; a hind leg has a thicker thigh and a hock bent back.</summary>
    public static void Leg(MeshBuilder b, QuadrupedProportions p, QuadrupedShape s, bool hind)
    {
        // The sole lies at -len, which meets the ground when the bone sits 0.3 of the body's
        // height below the trunk's centre. A centre at 0.6 and a height of 0.4 give 0.48.
        float len = p.BodyCentreHeight - 0.3f * p.BodyHeight, t = p.LegThickness, thigh = hind ? s.Haunch : 1.1f;
        // Both bends are zero for a front leg, which leaves it straight down to the ankle.
        float hock = hind ? s.Hock * len : 0f, knee = hind ? 0.04f * len : 0f;
        var coat = p.Coat;
        // An explicit foot colour wins over the hoof colour, and a paw without one gets a darkened
        // coat.
        var feet = s.Feet ?? (s.Hooves ? Hoof : p.Coat.Shade(0.6f));
        float foot = s.Hooves ? 0.34f * t : 0.42f * t, toe = s.Hooves ? 0.4f * t : 0.6f * t;
        // The path runs downwards with +z as its top, so Top is the reach to the front and Bottom
        // to the back; toe therefore lengthens the foot forwards only. The first ring lies within
        // the trunk and hides the upper cap, while the last one's cap is the flat sole.
        ReadOnlySpan<LoftSection> leg =
        [
            new(new(0f, 0.25f * p.BodyHeight, 0f), 0.5f * t * thigh, 0.55f * t * thigh, 0.6f * t * thigh, coat, coat),
            new(new(0f, -0.12f * len, 0f), 0.48f * t * thigh, 0.55f * t * thigh, 0.6f * t * thigh, coat, coat),
            new(new(0f, -0.45f * len, knee), 0.38f * t, 0.42f * t, 0.42f * t, coat, coat),
            new(new(0f, -0.75f * len, -hock), 0.3f * t, 0.32f * t, 0.34f * t, coat, coat),
            new(new(0f, -len + 0.35f * t, 0.05f * t), 0.32f * t, 0.36f * t, 0.32f * t, feet, feet),
            new(new(0f, -len + 0.12f * t, 0.12f * t), foot, toe, 0.34f * t, feet, feet),
            new(new(0f, -len, 0.12f * t), foot * 0.95f, toe * 0.92f, 0.32f * t, feet, feet),
        ];
        // With +y as the top, nearly parallel to the path, front and back would swap wherever the
        // leg's slope changes direction.
        b.Lofted(leg, 6, Vector3.UnitZ);
    }
}
