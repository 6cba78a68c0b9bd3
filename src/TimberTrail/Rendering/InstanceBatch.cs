using System.Numerics;
using PlatformMaterial = TimberTrail.Platform.Rendering.Material;
using PlatformMesh = TimberTrail.Platform.Rendering.Mesh;

namespace TimberTrail.Rendering;

/// <summary>
/// This frame's copies of one mesh with one material, as GPU-layout model matrices; drawn in one call. Between frames
/// it holds its mesh and material only weakly, so a batch keeps no scene alive after the scene is gone.
/// </summary>
internal sealed class InstanceBatch(long key, PlatformMesh mesh, PlatformMaterial material)
{
    /// <summary>The mesh's and the material's ids together, as the renderer finds the batch.</summary>
    public long Key { get; } = key;

    private readonly WeakReference<PlatformMesh> _mesh = new(mesh);
    private readonly WeakReference<PlatformMaterial> _material = new(material);

    /// <summary>This frame's mesh and material, set by the first renderer counted and let go once the frame is drawn.</summary>
    public PlatformMesh? Mesh { get; private set; }
    public PlatformMaterial? Material { get; private set; }

    /// <summary>Whether the mesh and the material still live; a batch of a gone scene's mesh is dropped.</summary>
    public bool Alive => _mesh.TryGetTarget(out _) && _material.TryGetTarget(out _);

    public Matrix4x4[] Transforms = new Matrix4x4[8];
    public int Count;

    /// <summary>Active renderers of this kind, seen or not; the buffer grows to it so that turning the camera never allocates.</summary>
    public int Registered;

    public void Register(PlatformMesh mesh, PlatformMaterial material)
    {
        Registered++;
        Mesh ??= mesh;
        Material ??= material;
    }

    /// <summary>The frame is drawn: start the next one empty, holding nothing.</summary>
    public void Reset()
    {
        Count = 0;
        Registered = 0;
        Mesh = null;
        Material = null;
    }

    public void Reserve()
    {
        if (Transforms.Length < Registered) Array.Resize(ref Transforms, Math.Max(Registered, Transforms.Length * 2));
    }

    /// <summary>Takes a world matrix in System.Numerics' convention; raylib wants its transpose.</summary>
    public void Add(in Matrix4x4 world)
    {
        if (Count == Transforms.Length) Array.Resize(ref Transforms, Count * 2);
        Transforms[Count++] = Matrix4x4.Transpose(world);
    }
}
