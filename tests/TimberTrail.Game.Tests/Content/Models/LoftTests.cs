using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Tests.Content.Models;

public sealed class LoftTests
{
    private static readonly Color32 Back = new(200, 100, 50), Belly = new(240, 230, 220);

    /// <summary>
    /// The volume a mesh encloses, by the divergence theorem: positive only when it is closed and every face is
    /// wound outward, so a missing cap or an inside-out band shows.
    /// </summary>
    private static float Volume(Mesh mesh)
    {
        float volume = 0f;
        var p = mesh.Positions;
        var i = mesh.Indices;
        for (int t = 0; t < i.Length; t += 3)
            volume += Vector3.Dot(p[i[t]], Vector3.Cross(p[i[t + 1]], p[i[t + 2]])) / 6f;
        // Front faces wind clockwise seen from outside, so an outward mesh sums negative here.
        return -volume;
    }

    /// <summary>
    /// A four-cornered ring sits half a step off the top, so it is a rectangle of side × √2 by (top + bottom) / √2:
    /// a loft of two such rings encloses length × side × (top + bottom), and one that ends in a point a third of it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 1f, 0f, false)]    // a trunk along +z
    [InlineData(0f, -1f, 0f, 0f, 0f, 1f, false)]   // a leg hanging down, its top to the front
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f, false)]    // a wing out along +x
    [InlineData(0f, 0f, 1f, 0f, 1f, 0f, true)]     // a snout ending in a tip
    [InlineData(0f, -1f, 0f, 0f, 0f, 1f, true)]
    public void A_loft_is_closed_wound_outward_and_square_to_its_path(float dx, float dy, float dz, float ux, float uy, float uz, bool tip)
    {
        const float length = 2f, side = 0.3f, top = 0.2f, bottom = 0.4f;
        var along = new Vector3(dx, dy, dz);
        var end = tip ? new LoftSection(along * length, 0f, Back) : new LoftSection(along * length, side, top, bottom, Back, Belly);
        var mesh = new MeshBuilder().Lofted([new(Vector3.Zero, side, top, bottom, Back, Belly), end], 4, new Vector3(ux, uy, uz)).ToMesh("loft");

        float expected = length * side * (top + bottom) / (tip ? 3f : 1f);
        Assert.Equal(expected, Volume(mesh), 3);
    }

    [Fact]
    public void The_underside_takes_the_belly_colour_and_the_back_and_flanks_the_back_colour()
    {
        var mesh = new MeshBuilder().Lofted([new(Vector3.Zero, 0.3f, 0.3f, 0.3f, Back, Belly), new(Vector3.UnitZ, 0.3f, 0.3f, 0.3f, Back, Belly)], 8, Vector3.UnitY)
            .ToMesh("loft");
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        for (int v = 0; v < normals.Length; v++)
        {
            if (MathF.Abs(normals[v].Z) > 0.9f) continue;   // the end caps
            Assert.Equal(normals[v].Y < -0.5f ? Belly : Back, colors[v]);
        }
    }

    [Fact]
    public void A_loft_needs_two_sections_and_a_ring_of_three()
    {
        var one = new LoftSection(Vector3.Zero, 0.1f, Back);
        Assert.Throws<ArgumentException>(() => new MeshBuilder().Lofted([one], 6, Vector3.UnitY));
        Assert.Throws<ArgumentOutOfRangeException>(() => new MeshBuilder().Lofted([one, one with { Centre = Vector3.UnitZ }], 2, Vector3.UnitY));
    }
}
