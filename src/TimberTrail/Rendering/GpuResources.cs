using Raylib_cs;
using TimberTrail.Platform.Rendering;
using PlatformMesh = TimberTrail.Platform.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace TimberTrail.Rendering;

/// <summary>
/// The GPU copies of meshes and textures, each uploaded the first time it is drawn: meshes never change after they
/// are built, so nothing is sent to the GPU twice. A mesh's copy goes once the mesh itself is gone (see
/// <see cref="ReleaseUnused"/>), so a scene's own meshes leave with it; textures are few and shared, and stay.
/// </summary>
internal sealed unsafe class GpuResources : IDisposable
{
    private readonly WeakCopies<PlatformMesh, RlMesh> _meshes = new();
    private readonly Dictionary<int, Texture2D> _textures = new();

    /// <summary>
    /// Stands in for a null texture. It is raylib's own default texture, so it stays out of
    /// _textures and Dispose does not unload it.
    /// </summary>
    public Texture2D White { get; } = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public RlMesh Mesh(PlatformMesh mesh)
    {
        if (_meshes.TryGet(mesh.Id, out var gpu)) return gpu;
        gpu = new RlMesh(mesh.VertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocColors();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        var pos = mesh.Positions;
        var nor = mesh.Normals;
        var uv = mesh.Uvs;
        var col = mesh.Colors;
        var v = gpu.VerticesAs<float>();
        var n = gpu.NormalsAs<float>();
        var t = gpu.TexCoordsAs<float>();
        var c = gpu.ColorsAs<byte>();
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            v[i * 3] = pos[i].X; v[i * 3 + 1] = pos[i].Y; v[i * 3 + 2] = pos[i].Z;
            n[i * 3] = nor[i].X; n[i * 3 + 1] = nor[i].Y; n[i * 3 + 2] = nor[i].Z;
            t[i * 2] = uv[i].X; t[i * 2 + 1] = uv[i].Y;
            c[i * 4] = col[i].R; c[i * 4 + 1] = col[i].G; c[i * 4 + 2] = col[i].B; c[i * 4 + 3] = col[i].A;
        }
        mesh.Indices.CopyTo(gpu.IndicesAs<ushort>());
        Raylib.UploadMesh(ref gpu, false);
        _meshes.Add(mesh.Id, mesh, gpu);
        return gpu;
    }

    public Texture2D Texture(ProceduralTexture? texture)
    {
        if (texture == null) return White;
        if (_textures.TryGetValue(texture.Id, out var gpu)) return gpu;
        // The pixels need pinning only during the load, which copies them to the GPU.
        fixed (Color32* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        // Must precede the trilinear filter, which needs the mipmap count this writes into the
        // struct.
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        _textures[texture.Id] = gpu;
        return gpu;
    }

    /// <summary>Unloads the copies of meshes nothing holds any more; for the first frame of a new scene.</summary>
    public void ReleaseUnused() => _meshes.Sweep(static m => Raylib.UnloadMesh(m));

    public void Dispose()
    {
        _meshes.Clear(static m => Raylib.UnloadMesh(m));
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        _textures.Clear();
    }
}
