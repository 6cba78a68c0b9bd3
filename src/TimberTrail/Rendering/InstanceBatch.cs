using System.Numerics;
using PlatformMaterial = TimberTrail.Platform.Rendering.Material;
using PlatformMesh = TimberTrail.Platform.Rendering.Mesh;

namespace TimberTrail.Rendering;

/// <summary>This frame's copies of one mesh with one material, as GPU-layout model matrices; drawn in one call.</summary>
internal sealed class InstanceBatch(PlatformMesh mesh, PlatformMaterial material)
{
    public PlatformMesh Mesh { get; } = mesh;
    public PlatformMaterial Material { get; } = material;
    public Matrix4x4[] Transforms = new Matrix4x4[8];
    public int Count;

    /// <summary>Takes a world matrix in System.Numerics' convention; raylib wants its transpose.</summary>
    public void Add(in Matrix4x4 world)
    {
        if (Count == Transforms.Length) Array.Resize(ref Transforms, Count * 2);
        Transforms[Count++] = Matrix4x4.Transpose(world);
    }
}
