/*
 * Checks materials, procedural textures and the blob shadow. The shadow tests get a scene and a
 * shadow from ShadowAt, which does not tick, so they run one frame themselves before reading the
 * results. BlobShadow.Ground is a static delegate that gives the ground height below a point.
 * Tests that replace it restore the old one in a finally block, because the test without a ground
 * probe depends on none being set.
 */
using System.Numerics;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Platform.Tests.Rendering;

public class MaterialAndShadowTests
{
    [Fact]
    public void ColourAndTextureOffsetAreReachedByTheirNames()
    {
        var m = new Material("water", new Color32(48, 150, 190, 170), ProceduralTextures.WaterRipples, transparent: true);
        m.SetColor(Material.ColorProperty, new Vector4(255, 220, 112, 255));
        Assert.Equal(new Vector4(255, 220, 112, 255), m.GetColor("_Color"));
        m.SetTextureOffset("_MainTex", new Vector2(0.05f, 0.18f));
        Assert.Equal(new Vector2(0.05f, 0.18f), m.MainTextureOffset);
        var e = Assert.Throws<ArgumentException>(() => m.SetColor("_Tint", Vector4.One));
        // The message must name an accepted property, so that a mistyped name can be put right
        // from the error alone.
        Assert.Contains("_Color", e.Message);
        Assert.Throws<ArgumentException>(() => m.GetTextureOffset("_BumpMap"));
    }

    [Fact]
    public void ARenderersOwnMaterialIsACopyThatLeavesTheSharedOneAlone()
    {
        var shared = new Material("wood", new Color32(168, 112, 60));
        var mesh = new MeshBuilder().Box(Vector3.One, Color32.White).ToMesh("box");
        MeshRenderer a = null!, b = null!;
        _ = new TestScene(s =>
        {
            a = s.Create("A").AddScript(new MeshRenderer(mesh, shared));
            b = s.Create("B").AddScript(new MeshRenderer(mesh, shared));
        });
        // Reading Material gives this renderer its own copy, which also takes the place of its
        // SharedMaterial. The other renderer's Material is not read, so it still holds the shared
        // instance.
        a.Material.SetColor("_Color", Vector4.One);
        Assert.NotSame(shared, a.SharedMaterial);
        Assert.Same(a.Material, a.SharedMaterial);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(new Color32(168, 112, 60).ToVector4(), shared.Color);
    }

    [Fact]
    public void TexturesAreMadeOnceAndModulateRatherThanColour()
    {
        Assert.Same(ProceduralTextures.WoodGrain, ProceduralTextures.WoodGrain);
        foreach (var tex in new[] { ProceduralTextures.WoodGrain, ProceduralTextures.Grass, ProceduralTextures.RockSpeckle, ProceduralTextures.WaterRipples, ProceduralTextures.CoinGlint })
        {
            long sum = 0;
            foreach (var p in tex.Pixels)
            {
                Assert.True(p.R == p.G && p.G == p.B, $"{tex.Name} tints; vertex colours give the colour");
                sum += p.R;
            }
            // The mean has to stay bright because a modulating texture darkens the vertex colour:
            // at 190 about three quarters of it is left (190 / 255).
            Assert.InRange(sum / tex.Pixels.Length, 190, 255);
        }
    }

    private static (TestScene t, BlobShadow s) ShadowAt(Vector3 p)
    {
        BlobShadow shadow = null!;
        var t = new TestScene(s =>
        {
            var o = s.Create("Runner");
            o.LocalPosition = p;
            shadow = o.AddScript<BlobShadow>();
            shadow.Radius = 0.5f;
            shadow.Opacity = 0.6f;
            shadow.FadeHeight = 4f;
        });
        return (t, shadow);
    }

    [Fact]
    public void WithoutAGroundProbeTheShadowLiesAtItsObjectsFeet()
    {
        var (t, s) = ShadowAt(new Vector3(3, 1.5f, -2));
        t.Tick();
        Assert.Equal(new Vector3(3, 1.5f, -2), s.GroundPoint);
        Assert.Equal(0.6f, s.Strength, 4);
    }

    /// <summary>
    /// With a fade height of 4, standing 2 above the ground leaves 1 - 2 / 4 = 0.5 of the opacity,
    /// so 0.6 becomes 0.3, while the radius goes from 0.5 to 0.4. At 7.5 above, the fade has run
    /// out: strength must stop at 0 instead of going negative, and the radius at 0.3.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f, 0.6f, 0.5f)]   // standing on the ground
    [InlineData(3.5f, 1.5f, 0.3f, 0.4f)]   // half the fade height up: half as dark, a bit smaller
    [InlineData(9f, 1.5f, 0f, 0.3f)]       // far above: gone
    public void AShadowFadesAndShrinksWithHeightAboveTheGround(float y, float ground, float strength, float radius)
    {
        var old = BlobShadow.Ground;
        try
        {
            BlobShadow.Ground = (Vector3 from, out float g) => { g = ground; return true; };
            var (t, s) = ShadowAt(new Vector3(0, y, 0));
            t.Tick();
            Assert.Equal(ground, s.GroundPoint.Y, 4);
            Assert.Equal(strength, s.Strength, 3);
            Assert.Equal(radius, s.CurrentRadius, 3);
        }
        finally { BlobShadow.Ground = old; }
    }

    [Fact]
    public void NoGroundBelowMeansNoShadow()
    {
        var old = BlobShadow.Ground;
        try
        {
            // The false result alone must remove the shadow. If the height 0 were used, an object
            // 2 above it would still show a strength of 0.3.
            BlobShadow.Ground = (Vector3 from, out float g) => { g = 0; return false; };
            var (t, s) = ShadowAt(new Vector3(0, 2, 0));
            t.Tick();
            Assert.Equal(0f, s.Strength);
        }
        finally { BlobShadow.Ground = old; }
    }
}
