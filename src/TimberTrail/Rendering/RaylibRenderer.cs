using System.Numerics;
using Raylib_cs;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using PlatformCamera = TimberTrail.Platform.Rendering.Camera;
using PlatformMaterial = TimberTrail.Platform.Rendering.Material;

namespace TimberTrail.Rendering;

/// <summary>
/// The world layer of the window's frame, drawn from the main camera: the sky, opaque meshes batched by
/// mesh and material (instanced when there are several copies), blob shadows, transparent meshes back to front,
/// then particles, and the F3 wireframe overlay when it is on. It allocates nothing per frame once its batches
/// have grown to the scene's size.
/// </summary>
internal sealed unsafe class RaylibRenderer : IRenderer, IDisposable
{
    private static readonly Camera3D AnyCamera = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 40f, CameraProjection.Perspective);

    private readonly GpuResources _gpu = new();
    private readonly WorldShader _plain = new(instanced: false);
    private readonly WorldShader _instanced = new(instanced: true);
    private readonly ParticleDrawer _particles;
    private readonly SkyDrawer _sky = new();
    private readonly Dictionary<long, InstanceBatch> _batchByKey = new();
    private readonly List<InstanceBatch> _batches = new();
    private readonly PlatformMaterial _shadowMaterial = new("blob shadow", Color32.White, transparent: true) { Unlit = true };
    private readonly Platform.Rendering.Mesh _shadowDisc =
        new MeshBuilder().Disc(1f, 20, new Color32(0, 0, 0, 255), new Color32(0, 0, 0, 0)).ToMesh("blob shadow");
    private MeshRenderer[] _transparent = new MeshRenderer[16];
    private float[] _transparentDepth = new float[16];
    private readonly List<MeshRenderer> _mirrored = new();
    /// <summary>The scene drawn last, held weakly so that the collection before a load can take it.</summary>
    private readonly WeakReference<Scene?> _scene = new(null);

    public RaylibRenderer() => _particles = new ParticleDrawer(_gpu);

    public void Render(Scene scene)
    {
        if (!_scene.TryGetTarget(out var last) || last != scene)
        {
            _scene.SetTarget(scene);
            ReleaseGoneScenes();
        }
        var world = scene.Visibility;
        _sky.Draw(world.Settings);
        var cam = PlatformCamera.Main;
        if (cam == null) return;

        Raylib.BeginMode3D(AnyCamera);
        // Our cameras look along +z with +x to the right; raylib's own camera cannot, so we hand it our matrices.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(cam.ProjectionMatrix));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(cam.ViewMatrix));
        var eye = cam.Owner.Position;
        _plain.SetFrame(world.Settings, eye);
        _instanced.SetFrame(world.Settings, eye);

        var frustum = cam.Frustum;
        int transparentCount = Collect(world.Renderers, frustum, eye, cam.Owner.Forward);
        DrawOpaque();
        DrawMirrored();

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        DrawShadows(world.Shadows, frustum);
        DrawTransparent(transparentCount);
        _particles.Draw(world.Emitters, cam.Owner.Right, cam.Owner.Up);
        if (DebugLines.Enabled) DrawDebugLines(world.DebugLines.Shown);
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        for (int i = 0; i < _batches.Count; i++) _batches[i].Reset();
    }

    /// <summary>
    /// A new scene's first frame: the batches and GPU meshes of meshes that went with the last scene are let go (the
    /// full collection before each load has freed them), so a long session's loads do not pile up on the GPU.
    /// </summary>
    private void ReleaseGoneScenes()
    {
        for (int i = _batches.Count - 1; i >= 0; i--)
        {
            if (_batches[i].Alive) continue;
            _batchByKey.Remove(_batches[i].Key);
            _batches.RemoveAt(i);
        }
        _gpu.ReleaseUnused();
    }

    private int Collect(ComponentRegistry<MeshRenderer> renderers, in Frustum frustum, Vector3 eye, Vector3 forward)
    {
        int transparent = 0, transparentRegistered = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r == null || r.Mesh == null || r.SharedMaterial == null) continue;
            var material = r.SharedMaterial;
            // Everything active is counted, seen or not, so buffers are sized when objects appear, not when the camera turns.
            var batch = material.Transparent ? null : BatchFor(r.Mesh, material);
            if (batch != null) batch.Register(r.Mesh, material);
            else transparentRegistered++;
            var bounds = r.WorldBounds;
            if (!frustum.Intersects(bounds)) continue;
            if (batch != null)
            {
                var m = r.Owner.WorldMatrix;
                if (m.GetDeterminant() < 0f) _mirrored.Add(r);
                else batch.Add(m);
                continue;
            }
            if (transparent == _transparent.Length) GrowTransparent(transparent * 2);
            _transparent[transparent] = r;
            // Negative depth sorts the furthest first.
            _transparentDepth[transparent++] = -Vector3.Dot(bounds.Center - eye, forward);
        }
        for (int i = 0; i < _batches.Count; i++) _batches[i].Reserve();
        if (_transparent.Length < transparentRegistered) GrowTransparent(transparentRegistered);
        return transparent;
    }

    private void GrowTransparent(int size)
    {
        Array.Resize(ref _transparent, size);
        Array.Resize(ref _transparentDepth, size);
    }

    private InstanceBatch BatchFor(Platform.Rendering.Mesh mesh, PlatformMaterial material)
    {
        long key = (long)mesh.Id << 32 | (uint)material.Id;
        if (!_batchByKey.TryGetValue(key, out var batch))
        {
            batch = new InstanceBatch(key, mesh, material);
            _batchByKey[key] = batch;
            _batches.Add(batch);
        }
        return batch;
    }

    private void DrawOpaque()
    {
        for (int i = 0; i < _batches.Count; i++)
        {
            var b = _batches[i];
            if (b.Count == 0) continue;
            var mesh = _gpu.Mesh(b.Mesh!);
            var texture = _gpu.Texture(b.Material!.MainTexture);
            if (b.Count == 1)
            {
                _plain.SetSurface(b.Material, texture);
                Raylib.DrawMesh(mesh, _plain.Material, b.Transforms[0]);
                continue;
            }
            _instanced.SetSurface(b.Material, texture);
            fixed (Matrix4x4* transforms = b.Transforms) Raylib.DrawMeshInstanced(mesh, _instanced.Material, transforms, b.Count);
        }
    }

    // A negative scale turns every triangle inside out; such objects are few, so they draw one by one with front faces culled.
    private void DrawMirrored()
    {
        if (_mirrored.Count == 0) return;
        Rlgl.SetCullFace(0);
        for (int i = 0; i < _mirrored.Count; i++)
        {
            var r = _mirrored[i];
            var material = r.SharedMaterial!;
            _plain.SetSurface(material, _gpu.Texture(material.MainTexture));
            Raylib.DrawMesh(_gpu.Mesh(r.Mesh!), _plain.Material, Matrix4x4.Transpose(r.Owner.WorldMatrix));
        }
        Rlgl.SetCullFace(1);
        _mirrored.Clear();
    }

    private void DrawShadows(ComponentRegistry<BlobShadow> shadows, in Frustum frustum)
    {
        var disc = _gpu.Mesh(_shadowDisc);
        for (int i = 0; i < shadows.Count; i++)
        {
            var s = shadows[i];
            if (s == null || s.Strength <= 0f) continue;
            var at = s.GroundPoint + new Vector3(0, 0.015f, 0);
            var r = s.CurrentRadius;
            if (!frustum.Intersects(new Bounds(at - new Vector3(r, 0.01f, r), at + new Vector3(r, 0.01f, r)))) continue;
            _plain.SetSurface(_shadowMaterial, _gpu.White, s.Strength);
            Raylib.DrawMesh(disc, _plain.Material, Matrix4x4.Transpose(Matrix4x4.CreateScale(r, 1f, r) * Matrix4x4.CreateTranslation(at)));
        }
    }

    private void DrawTransparent(int count)
    {
        Array.Sort(_transparentDepth, _transparent, 0, count);
        for (int i = 0; i < count; i++)
        {
            var r = _transparent[i];
            var material = r.SharedMaterial!;
            var world = r.Owner.WorldMatrix;
            bool mirrored = world.GetDeterminant() < 0f;
            if (mirrored) Rlgl.SetCullFace(0);
            _plain.SetSurface(material, _gpu.Texture(material.MainTexture));
            Raylib.DrawMesh(_gpu.Mesh(r.Mesh!), _plain.Material, Matrix4x4.Transpose(world));
            if (mirrored) Rlgl.SetCullFace(1);
            _transparent[i] = null!;
        }
    }

    // The overlay shows through everything: a collider inside a rock is what one wants to see.
    private static void DrawDebugLines(ReadOnlySpan<DebugLine> lines)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        for (int i = 0; i < lines.Length; i++) Raylib.DrawLine3D(lines[i].From, lines[i].To, ToRaylib(lines[i].Color));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
    }

    private static Color ToRaylib(Color32 c) => new(c.R, c.G, c.B, c.A);

    public void Dispose()
    {
        _gpu.Dispose();
        _plain.Dispose();
        _instanced.Dispose();
    }
}
