/*
 * Draws particles in two passes over the emitters, ordinary blending first and additive second, so
 * the blend mode changes once per call instead of per emitter. Draw handles the render state,
 * DrawEmitter streams one emitter's quads under its texture, and Corner sends a single vertex.
 */
using System.Numerics;
using Raylib_cs;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Rendering.Particles;

namespace TimberTrail.Rendering;

/// <summary>Draws every live particle as a camera-facing quad through raylib's batch: one vertex stream, no per-particle draw call.</summary>
internal sealed class ParticleDrawer(GpuResources gpu)
{
    private const int Quads = 0x0007;

    public void Draw(ComponentRegistry<ParticleEmitter> emitters, Vector3 right, Vector3 up)
    {
        // Flushes geometry queued earlier while culling is still on; the closing flush likewise
        // draws these quads before culling returns.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (int pass = 0; pass < 2; pass++)
        {
            bool additive = pass == 1;
            if (additive) Raylib.BeginBlendMode(BlendMode.Additive);
            for (int i = 0; i < emitters.Count; i++)
            {
                var e = emitters[i];
                if (e == null || e.AliveCount == 0 || e.Additive != additive) continue;
                DrawEmitter(e, right, up);
            }
            if (additive) Raylib.EndBlendMode();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawEmitter(ParticleEmitter e, Vector3 right, Vector3 up)
    {
        var texture = gpu.Texture(e.Look == ParticleLook.Sparkle ? ProceduralTextures.Sparkle : ProceduralTextures.SoftDot);
        var alive = e.Alive;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(Quads);
        for (int i = 0; i < alive.Length; i++)
        {
            e.Evaluate(alive[i], out var p, out float size, out var c);
            if (size <= 0f || c.A == 0) continue;
            // Has to come before a quad's first vertex: a batch without room for four more is
            // flushed here, not mid-quad.
            Rlgl.CheckRenderBatchLimit(4);
            // Half the size each way: with unit vectors, size 2 puts the edges 1 from the centre.
            var r = right * (size * 0.5f);
            var u = up * (size * 0.5f);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Corner(p - r - u, 0, 1);
            Corner(p + r - u, 1, 1);
            Corner(p + r + u, 1, 0);
            Corner(p - r + u, 0, 0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
