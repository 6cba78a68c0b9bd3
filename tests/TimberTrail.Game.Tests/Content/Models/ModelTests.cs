/*
 * Measures the generated meshes and the built figure by their bounds, so a change of shape that
 * would upset placement or scale shows up without drawing anything. The log, coin and strip are
 * read from mesh bounds, the figure from the world bounds of its parts.
 */
using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Tests.Content.Models;

public class ModelTests
{
    [Fact]
    public void ALogLiesAcrossTheRunAtTheSizeOfTheArt()
    {
        var b = LogModel.Mesh.LocalBounds;
        Assert.Equal(LogModel.Length, b.Size.Z, 3);
        // A regular ten-sided outline is between cos 18° (about 0.951) and 1 times its full
        // diameter high, depending on how it is turned; 0.93 leaves a little room below that.
        Assert.InRange(b.Size.Y, 2 * LogModel.Radius * 0.93f, 2 * LogModel.Radius);   // a ten-sided log
        Assert.True(Vector3.Distance(b.Center, Vector3.Zero) < 1e-4f, "logs are centred, so a log placed at a point lies on it");
        Assert.Same(LogModel.Mesh, LogModel.Mesh);   // one mesh for every log, so logs draw instanced
    }

    [Fact]
    public void ACoinFacesTheCameraAndSpinsAboutItsUpAxis()
    {
        var b = CoinModel.Mesh.LocalBounds;
        Assert.True(b.Size.Z < 0.1f, $"a coin is thin along the view axis: {b}");
        Assert.InRange(b.Size.Y, 2 * CoinModel.Radius * 0.97f, 2 * CoinModel.Radius);
    }

    [Fact]
    public void TheFigureIsAboutTwoAndAHalfHeadsTallWithItsOriginAtItsFeet()
    {
        var figure = FigureModel.Build("Runner", new Color32(235, 80, 60));
        Bounds? all = null;
        Bounds head = default;
        foreach (var part in figure.Children)
        {
            var r = part.GetComponent<MeshRenderer>()!;
            var wb = r.WorldBounds;
            // The first part starts the box and later ones widen it; starting from an empty box
            // could pull in a point no part covers.
            all = all is { } a ? a.Encapsulate(wb.Min).Encapsulate(wb.Max) : wb;
            if (part.Name == "Head") head = wb;
        }
        var body = all!.Value;
        Assert.InRange(body.Min.Y, -0.05f, 0.02f);
        // Total height over head height: a head 0.5 high allows a figure of 1.1 to 1.4.
        Assert.InRange(body.Size.Y / head.Size.Y, 2.2f, 2.8f);
        Assert.NotNull(figure.GetComponent<BlobShadow>());
        foreach (var limb in new[] { "ArmL", "ArmR", "LegL", "LegR" }) Assert.NotNull(figure.FindChild(limb));
    }

    [Fact]
    public void AGroundStripReachesFromItsFirstToItsLastTopPoint()
    {
        // The points set the x range of -5 to 5, -3 is the bottom edge and -1 the plane of the
        // front face.
        var strip = TerrainModels.Strip("test", [new Vector2(-5, 0), new Vector2(5, 1)], -3f, -1f, 2f);
        var b = strip.LocalBounds;
        Assert.Equal(-5f, b.Min.X, 3);
        Assert.Equal(5f, b.Max.X, 3);
        Assert.Equal(-3f, b.Min.Y, 3);
        Assert.InRange(b.Min.Z, -1.25f, -1f);   // the rough front face bulges a little towards the camera
    }
}
