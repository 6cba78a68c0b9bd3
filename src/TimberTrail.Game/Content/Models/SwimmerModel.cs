using System.Numerics;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Models;

/// <summary>
/// The volumes of a water animal, one per bone of <see cref="SwimmerRig"/>, each in its bone's own space: a body
/// tapering both ways with a pale belly, the dorsal fin and the two side fins; a head that narrows to the shark's
/// snout or rounds into the dolphin's melon and beak; the tail stock; and the tail fin or flukes.
/// </summary>
public static class SwimmerModel
{
    private static readonly Color32 Belly = new(235, 240, 242);
    private static readonly Color32 Eye = new(20, 20, 24);

    public static void Body(MeshBuilder b, SwimmerShape s)
    {
        float g = s.Girth;
        b.Lofted(
        [
            new(new(0f, 0.02f, -0.56f), 0.17f * g, 0.17f * g, 0.15f * g, s.Skin, Belly),
            new(new(0f, 0f, -0.25f), 0.26f * g, 0.26f * g, 0.24f * g, s.Skin, Belly),
            new(new(0f, 0f, 0.1f), 0.31f * g, 0.3f * g, 0.29f * g, s.Skin, Belly),
            new(new(0f, 0f, 0.4f), 0.29f * g, 0.27f * g, 0.27f * g, s.Skin, Belly),
            new(new(0f, 0f, 0.6f), 0.25f * g, 0.24f * g, 0.23f * g, s.Skin, Belly),
        ], 8, Vector3.UnitY);
        float top = 0.26f * g, sweep = s.DorsalSweep;
        // The fin's thickness runs across the body; its chord along the body, the back edge swept.
        b.Lofted(
        [
            new(new(0f, top - 0.03f, 0.04f), 0.035f, 0.16f, 0.12f, s.Skin, s.Skin),
            new(new(0f, top + 0.5f * s.DorsalHeight, 0.04f - 0.5f * sweep), 0.02f, 0.07f, 0.06f, s.Skin, s.Skin),
            new(new(0f, top + s.DorsalHeight, 0.04f - sweep), 0f, s.Skin),
        ], 5, Vector3.UnitZ);
        for (float side = -1f; side <= 1f; side += 2f)
            b.Lofted(
            [
                new(new(side * 0.24f * g, -0.12f, 0.26f), 0.11f, 0.025f, 0.02f, s.Skin, Belly),
                new(new(side * 0.44f * g, -0.22f, 0.12f), 0.06f, 0.015f, 0.012f, s.Skin, Belly),
                new(new(side * 0.54f * g, -0.27f, 0.02f), 0f, s.Skin),
            ], 5, Vector3.UnitY);
    }

    public static void Head(MeshBuilder b, SwimmerShape s)
    {
        float g = s.Girth;
        if (s.Beak)
            b.Lofted(
            [
                new(new(0f, 0f, -0.1f), 0.25f * g, 0.24f * g, 0.23f * g, s.Skin, Belly),
                new(new(0f, 0.03f, 0.12f), 0.2f * g, 0.22f * g, 0.17f * g, s.Skin, Belly),
                new(new(0f, 0f, 0.3f), 0.12f, 0.12f, 0.1f, s.Skin, Belly),
                new(new(0f, -0.05f, 0.37f), 0.06f, 0.05f, 0.05f, s.Skin, Belly),
                new(new(0f, -0.06f, 0.56f), 0.045f, 0.035f, 0.035f, s.Skin, Belly),
                new(new(0f, -0.06f, 0.61f), 0f, s.Skin),
            ], 8, Vector3.UnitY);
        else
        {
            b.Lofted(
            [
                new(new(0f, 0f, -0.1f), 0.25f * g, 0.24f * g, 0.23f * g, s.Skin, Belly),
                new(new(0f, 0.01f, 0.15f), 0.21f * g, 0.2f * g, 0.18f * g, s.Skin, Belly),
                new(new(0f, 0.03f, 0.35f), 0.14f, 0.13f, 0.1f, s.Skin, Belly),
                new(new(0f, 0.04f, 0.5f), 0.06f, 0.06f, 0.04f, s.Skin, Belly),
                new(new(0f, 0.04f, 0.57f), 0f, s.Skin),
            ], 8, Vector3.UnitY);
            // A dark mouth line under the snout: from the side it reads as a grin.
            b.Bead(new(0f, -0.13f, 0.26f), new(0.24f, 0.03f, 0.2f), Eye);
        }
        b.BeadPair(new(0.17f, 0.06f, 0.2f), new(0.06f, 0.06f, 0.05f), Eye);
    }

    public static void Tail(MeshBuilder b, SwimmerShape s)
    {
        float g = s.Girth;
        b.Lofted(
        [
            new(new(0f, 0.02f, 0.06f), 0.2f * g, 0.2f * g, 0.18f * g, s.Skin, Belly),
            new(new(0f, 0.02f, -0.3f), 0.13f * g, 0.14f * g, 0.12f * g, s.Skin, Belly),
            new(new(0f, 0.02f, -0.6f), 0.06f, 0.07f, 0.06f, s.Skin, Belly),
            new(new(0f, 0.02f, -0.72f), 0.04f, 0.05f, 0.04f, s.Skin, s.Skin),
        ], 7, Vector3.UnitY);
    }

    /// <summary>The shark's tall crescent, its upper lobe the longer; or the dolphin's two flat flukes.</summary>
    public static void Fin(MeshBuilder b, SwimmerShape s)
    {
        if (s.Flukes)
        {
            for (float side = -1f; side <= 1f; side += 2f)
                b.Lofted(
                [
                    new(new(0f, 0f, 0.02f), 0.1f, 0.025f, 0.02f, s.Skin, s.Skin),
                    new(new(side * 0.16f, 0f, -0.08f), 0.07f, 0.015f, 0.012f, s.Skin, s.Skin),
                    new(new(side * 0.3f, 0f, -0.18f), 0f, s.Skin),
                ], 5, Vector3.UnitY);
            return;
        }
        b.Lofted(
        [
            new(new(0f, 0.02f, 0.03f), 0.03f, 0.1f, 0.08f, s.Skin, s.Skin),
            new(new(0f, 0.25f, -0.15f), 0.02f, 0.05f, 0.06f, s.Skin, s.Skin),
            new(new(0f, 0.5f, -0.34f), 0f, s.Skin),
        ], 5, Vector3.UnitZ);
        b.Lofted(
        [
            new(new(0f, -0.02f, 0.03f), 0.03f, 0.08f, 0.07f, Belly, Belly),
            new(new(0f, -0.16f, -0.1f), 0.02f, 0.04f, 0.05f, s.Skin, s.Skin),
            new(new(0f, -0.3f, -0.18f), 0f, s.Skin),
        ], 5, Vector3.UnitZ);
    }
}
