/*
 * Extrudes a three-point profile into a strip and checks the finished mesh triangle by triangle,
 * without drawing it. One test counts how many triangles share an edge to find cracks; the other
 * sorts triangles by normal and height to compare their brightness. Both get their mesh from one
 * helper with a fixed seed and walk the index list three entries at a time.
 */
using System.Numerics;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Platform.Tests.Rendering;

public class ProfileExtrusionTests
{
    private const float Bottom = -9f, Front = -1.6f, Back = 6f;

    private static Mesh Strip(float roughness, float rise = 0.4f)
    {
        var b = new MeshBuilder();
        ProfileExtrusion.Extrude(b, [new Vector2(0f, 0f), new Vector2(6f, rise), new Vector2(12f, 0f)], Bottom, Front, Back,
            new ProfileStyle { Roughness = roughness, LipDepth = 0.4f, Seed = 9 });
        return b.ToMesh("strip");
    }

    [Theory]
    [InlineData(0.03f)]
    [InlineData(0.22f)]
    public void TheStripIsClosedEverywhereButItsUnseenBackAndBottom(float roughness)
    {
        // Every edge a camera can see is shared by two triangles; a lone edge elsewhere is a crack the sky shows through.
        var m = Strip(roughness);
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (int t = 0; t < m.Indices.Length; t += 3)
            for (int k = 0; k < 3; k++)
            {
                // Edges are matched by position and not by index, because neighbouring faces may
                // hold separate vertices at one place. Rounding to four decimals lets nearly equal
                // floats fall on one key.
                var a = Round(m.Positions[m.Indices[t + k]]);
                var c = Round(m.Positions[m.Indices[t + (k + 1) % 3]]);
                // Neighbouring triangles may walk a shared edge in opposite directions, so the
                // ends are ordered by X, then Y, then Z to give both the same key.
                var key = a.X < c.X || (a.X == c.X && (a.Y < c.Y || (a.Y == c.Y && a.Z < c.Z))) ? (a, c) : (c, a);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        foreach (var ((a, c), count) in edges)
        {
            if (count != 1) continue;
            bool hidden = (a.Z == Back && c.Z == Back) || (a.Y == Bottom && c.Y == Bottom);
            Assert.True(hidden, $"open edge {a} - {c}");
        }
    }

    [Fact]
    public void TheFrontFaceCarriesALipLighterThanTheTopAndTheFaceBelow()
    {
        var m = Strip(0.03f, rise: 0f);
        float lip = 0f, top = 0f, face = 0f;
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            var p = m.Positions[m.Indices[t]];
            var n = m.Normals[m.Indices[t]];
            float light = Luma(m.Colors[m.Indices[t]]);
            float highest = MathF.Max(p.Y, MathF.Max(m.Positions[m.Indices[t + 1]].Y, m.Positions[m.Indices[t + 2]].Y));
            if (n.Y > 0.9f) top = MathF.Max(top, light);
            else if (n.Z < -0.9f && highest > -0.1f) lip = lip == 0f ? light : MathF.Min(lip, light);
            else if (n.Z < -0.9f) face = MathF.Max(face, light);
        }
        Assert.True(lip > top && lip > face, $"lip {lip}, top {top}, face {face}");
    }

    private static float Luma(Color32 c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
