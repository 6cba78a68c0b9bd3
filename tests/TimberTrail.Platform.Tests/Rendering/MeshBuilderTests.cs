/*
 * Checks the geometry that MeshBuilder and ProfileExtrusion produce: winding, normals, size and
 * the refusal of inconsistent data. Shapes supplies names to the theories and Build turns a name
 * into a mesh, so a new shape needs an entry in both. The switch in Build has no default case, so
 * an unknown name goes to ToMesh with nothing added.
 */
using System.Numerics;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Platform.Tests.Rendering;

public class MeshBuilderTests
{
    private static readonly Color32 C = new(200, 100, 50);

    public static TheoryData<string> Shapes => new() { "box", "cylinder", "flat cylinder", "capsule", "sphere", "cone", "plane", "disc", "profile", "turned" };

    private static Mesh Build(string shape)
    {
        var b = new MeshBuilder();
        switch (shape)
        {
            case "box": b.Box(new Vector3(2, 1, 3), C); break;
            case "cylinder": b.Cylinder(0.5f, 2f, 12, C, C, C); break;
            case "flat cylinder": b.Cylinder(0.5f, 2f, 7, C, C, C, smooth: false); break;
            case "capsule": b.Capsule(0.5f, 3f, 12, 8, C); break;
            case "sphere": b.Sphere(1f, 12, 6, C); break;
            case "cone": b.Cone(1f, 2f, 8, C); break;
            case "plane": b.Plane(4f, 2f, C, cells: 3); break;
            case "disc": b.Disc(1f, 16, C, C.WithAlpha(0)); break;
            case "profile":
                ProfileExtrusion.Extrude(b, [new Vector2(-3, 1), new Vector2(0, 2), new Vector2(3, 1.5f)], -4f, -1f, 1f, new ProfileStyle());
                break;
            case "turned":
                // The scale works first, then the rotation, then the shift: height 1 becomes 2
                // along y, the quarter turn about x lays it along z, and the shift puts it between
                // z = 2 and 4, as the size test expects.
                b.At(new Vector3(1, 2, 3), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2), new Vector3(1, 2, 1)).Cylinder(0.2f, 1f, 8, C, C, C);
                break;
        }
        return b.ToMesh(shape);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangleWindsClockwiseSeenFromWhereItsNormalPoints(string shape)
    {
        var m = Build(shape);
        var pos = m.Positions;
        var nor = m.Normals;
        var idx = m.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            // With the wanted winding this product points against the normals, hence the negative
            // dot below. The triangle (0,0,0), (1,0,0), (0,1,0) gives +z, so it passes only if its
            // normals look towards -z.
            var cross = Vector3.Cross(pos[idx[t + 1]] - pos[idx[t]], pos[idx[t + 2]] - pos[idx[t]]);
            // A triangle squeezed to no area has no direction to compare.
            if (cross.LengthSquared() < 1e-12f) continue;
            // On smooth shapes the corner normals differ, and their sum stands for the face as a
            // whole.
            var n = nor[idx[t]] + nor[idx[t + 1]] + nor[idx[t + 2]];
            Assert.True(Vector3.Dot(cross, n) < 0, $"{shape}: triangle {t / 3} faces away from its normals");
        }
        foreach (var n in nor) Assert.InRange(n.Length(), 0.999f, 1.001f);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ClosedShapesHaveNormalsPointingOutOfTheirCentre(string shape)
    {
        // These rows pass without building a mesh. A flat plane or disc has its centre in its own
        // surface, so no side of it is outside.
        if (shape is "plane" or "disc" or "profile") return;
        var m = Build(shape);
        var centre = m.LocalBounds.Center;
        var pos = m.Positions;
        var nor = m.Normals;
        var idx = m.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var mid = (pos[idx[t]] + pos[idx[t + 1]] + pos[idx[t + 2]]) / 3f;
            // The small negative margin lets rounding pass where a normal is nearly at right
            // angles to the line from the centre.
            Assert.True(Vector3.Dot(nor[idx[t]], mid - centre) > -1e-4f, $"{shape}: triangle {t / 3} points inwards");
        }
    }

    /// <summary>
    /// Sizes are full lengths about the origin: a box of (2, 1, 3) reaches 1, 0.5 and 1.5 each way.
    /// A capsule's height includes its caps, so 3 gives y from -1.5 to 1.5.
    /// </summary>
    [Theory]
    [InlineData("box", -1f, -0.5f, -1.5f, 1f, 0.5f, 1.5f)]
    [InlineData("cylinder", -0.5f, -1f, -0.5f, 0.5f, 1f, 0.5f)]
    [InlineData("capsule", -0.5f, -1.5f, -0.5f, 0.5f, 1.5f, 0.5f)]
    [InlineData("sphere", -1f, -1f, -1f, 1f, 1f, 1f)]
    [InlineData("cone", -1f, -1f, -1f, 1f, 1f, 1f)]
    [InlineData("plane", -2f, 0f, -1f, 2f, 0f, 1f)]
    [InlineData("turned", 0.8f, 1.8f, 2f, 1.2f, 2.2f, 4f)]   // scaled along y, then y turned onto z
    public void ShapesAreCentredAndSizedAsAsked(string shape, float x0, float y0, float z0, float x1, float y1, float z1)
    {
        var b = Build(shape).LocalBounds;
        const float tol = 0.02f;
        Assert.True(Vector3.Distance(b.Min, new Vector3(x0, y0, z0)) < tol && Vector3.Distance(b.Max, new Vector3(x1, y1, z1)) < tol, $"{shape}: {b}");
    }

    [Fact]
    public void AProfileKeepsItsEndsAndStaysNearItsTopEdge()
    {
        var style = new ProfileStyle { Roughness = 0.1f };
        var b = new MeshBuilder();
        ProfileExtrusion.Extrude(b, [new Vector2(0, 2), new Vector2(10, 2)], -5f, -1f, 1f, style);
        var m = b.ToMesh("strip");
        // Roughness may lift the highest point above the profile's 2, here by up to 0.21, but not
        // leave it lower. The bottom and both ends must stay where they were asked for.
        Assert.InRange(m.LocalBounds.Max.Y, 2f, 2.21f);
        Assert.Equal(-5f, m.LocalBounds.Min.Y, 3);
        Assert.Equal(0f, m.LocalBounds.Min.X, 3);
        Assert.Equal(10f, m.LocalBounds.Max.X, 3);
        // The face towards the camera is really there: many triangles look along -z.
        int front = 0;
        foreach (var n in m.Normals) if (n.Z < -0.9f) front++;
        Assert.True(front > 30, $"only {front} front vertices");
    }

    [Fact]
    public void MeshesRefuseInconsistentData()
    {
        // The three meshes break one rule apiece: index 1 points past the only vertex, the normals
        // are fewer than the positions, and two indices do not make a whole triangle.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero], [Vector3.UnitY], [C], [Vector2.Zero], [0, 0, 1]));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero], [], [C], [Vector2.Zero], [0, 0, 0]));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero], [Vector3.UnitY], [C], [Vector2.Zero], [0, 0]));
    }
}
