using System.Numerics;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Models;

/// <summary>
/// The crow's volumes, one per bone of <see cref="BirdRig"/>, each in its bone's own space: a plump body with a
/// blue-black back, a round head with white eyes and a long orange beak, a wedge of a tail, and wings whose tips
/// spread four primaries like fingers. A wing is built for its side (+1 left, -1 right): it runs along ±x.
/// </summary>
public static class BirdModel
{
    private static readonly Color32 Feather = new(30, 30, 36);
    private static readonly Color32 Sheen = new(58, 62, 80);
    private static readonly Color32 Beak = new(245, 150, 35);
    private static readonly Color32 EyeWhite = new(240, 240, 230);
    private static readonly Color32 Pupil = new(15, 15, 18);

    public static void Body(MeshBuilder b) => b.Lofted(
    [
        new(new(0f, 0.02f, -0.3f), 0.05f, 0.03f, 0.03f, Sheen, Feather),
        new(new(0f, 0f, -0.18f), 0.11f, 0.1f, 0.11f, Sheen, Feather),
        new(new(0f, 0f, -0.02f), 0.15f, 0.13f, 0.16f, Sheen, Feather),
        new(new(0f, 0.03f, 0.14f), 0.13f, 0.12f, 0.12f, Sheen, Feather),
        new(new(0f, 0.08f, 0.26f), 0.09f, 0.08f, 0.08f, Sheen, Feather),
    ], 8, Vector3.UnitY);

    public static void Head(MeshBuilder b)
    {
        b.Lofted(
        [
            new(new(0f, 0f, -0.1f), 0.07f, Feather),
            new(new(0f, 0.02f, 0f), 0.12f, 0.12f, 0.11f, Sheen, Feather),
            new(new(0f, 0.02f, 0.1f), 0.1f, 0.09f, 0.09f, Sheen, Feather),
            new(new(0f, 0f, 0.16f), 0.06f, 0.06f, 0.05f, Feather, Feather),
        ], 8, Vector3.UnitY);
        b.Lofted(
        [
            new(new(0f, 0f, 0.13f), 0.045f, 0.04f, 0.035f, Beak, Beak.Shade(0.85f)),
            new(new(0f, -0.01f, 0.26f), 0.025f, 0.022f, 0.02f, Beak, Beak.Shade(0.85f)),
            new(new(0f, -0.03f, 0.34f), 0f, Beak),
        ], 6, Vector3.UnitY);
        b.BeadPair(new(0.085f, 0.05f, 0.07f), new(0.04f, 0.055f, 0.055f), EyeWhite);
        b.BeadPair(new(0.1f, 0.05f, 0.085f), new(0.02f, 0.03f, 0.03f), Pupil);
    }

    /// <summary>A wedge: the middle feathers longest.</summary>
    public static void Tail(MeshBuilder b) => b.Lofted(
    [
        new(new(0f, 0f, 0.03f), 0.05f, 0.035f, 0.03f, Sheen, Feather),
        new(new(0f, 0f, -0.14f), 0.09f, 0.025f, 0.02f, Sheen, Feather),
        new(new(0f, -0.01f, -0.28f), 0.12f, 0.018f, 0.015f, Sheen, Feather),
        new(new(0f, -0.015f, -0.36f), 0.03f, 0.01f, 0.01f, Sheen, Feather),
    ], 6, Vector3.UnitY);

    /// <summary>The inner wing, from the shoulder out to the wrist; its chord runs along z.</summary>
    public static void Wing(MeshBuilder b, float side) => b.Lofted(
    [
        new(new(0f, 0f, -0.02f), 0.15f, 0.025f, 0.015f, Sheen, Feather),
        new(new(0.25f * side, 0f, -0.02f), 0.16f, 0.02f, 0.012f, Sheen, Feather),
        new(new(0.5f * side, 0f, -0.03f), 0.13f, 0.015f, 0.01f, Sheen, Feather),
    ], 6, Vector3.UnitY);

    /// <summary>The hand: a short broad blade, then four primaries fanning out from its trailing edge.</summary>
    public static void WingTip(MeshBuilder b, float side)
    {
        b.Lofted(
        [
            new(new(0f, 0f, -0.03f), 0.13f, 0.015f, 0.01f, Sheen, Feather),
            new(new(0.2f * side, 0f, -0.05f), 0.11f, 0.012f, 0.008f, Sheen, Feather),
        ], 6, Vector3.UnitY);
        for (int i = 0; i < 4; i++)
        {
            var root = new Vector3(0.17f * side, 0f, 0.02f - 0.045f * i);
            var end = new Vector3((0.44f - 0.03f * i) * side, 0f, 0.02f - 0.085f * i);
            b.Lofted(
            [
                new(root, 0.028f, 0.01f, 0.006f, Feather, Feather),
                new(Vector3.Lerp(root, end, 0.6f), 0.024f, 0.008f, 0.005f, Feather, Feather),
                new(end, 0f, Feather),
            ], 4, Vector3.UnitY);
        }
    }
}
