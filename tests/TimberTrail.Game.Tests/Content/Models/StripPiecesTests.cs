/*
 * Checks that a ground strip too large for one mesh is cut into several, each within
 * Mesh.MaxVertices, which together run from x = 0 to the strip's full width. Width and depth both
 * count: a strip 5000 wide splits, and so does one only 400 wide whose bottom lies at -300.
 */
using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Tests.Content.Models;

public class StripPiecesTests
{
    [Theory]
    [InlineData(30f, -14f, false)]
    [InlineData(5000f, -14f, true)]
    [InlineData(400f, -300f, true)]
    public void AStripTooBigForOneMeshComesInPiecesThatEachFitAndTogetherSpanIt(float width, float bottom, bool several)
    {
        var style = new ProfileStyle { Seed = 3 };
        var meshes = StripPieces.Build("ground", [Vector2.Zero, new Vector2(width, 0f)], bottom, -1.6f, 6f, style);
        Assert.Equal(several, meshes.Length > 1);
        Assert.All(meshes, m => Assert.InRange(m.VertexCount, 1, Mesh.MaxVertices));
        Assert.Equal(0f, meshes[0].LocalBounds.Min.X, 2);
        Assert.Equal(width, meshes[^1].LocalBounds.Max.X, 2);
        // Each piece starts inside the one before it, so no crack opens between them.
        for (int i = 1; i < meshes.Length; i++) Assert.True(meshes[i].LocalBounds.Min.X < meshes[i - 1].LocalBounds.Max.X);
        // A strip that fits must match the vertex count of TerrainModels.Strip for the same
        // arguments, so cutting adds nothing to it.
        if (!several) Assert.Equal(TerrainModels.Strip("ground", [Vector2.Zero, new Vector2(width, 0f)], bottom, -1.6f, 6f, style).VertexCount, meshes[0].VertexCount);
    }
}
