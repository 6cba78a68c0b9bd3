/*
 * Compiles the plain or the instanced program and feeds it uniforms at two rates. RaylibRenderer
 * calls SetFrame once per frame on each variant, since uniforms belong to one program, then
 * SetSurface before each draw that uses Material. Values stay in the program until overwritten, so
 * a draw without its own SetSurface would take the previous surface's look.
 */
using System.Numerics;
using Raylib_cs;
using TimberTrail.Platform.Rendering;
using PlatformMaterial = TimberTrail.Platform.Rendering.Material;
using RlMaterial = Raylib_cs.Material;

namespace TimberTrail.Rendering;

/// <summary>One compiled variant of the world shader with its uniform locations and the raylib material that carries it.</summary>
internal sealed unsafe class WorldShader : IDisposable
{
    /// <summary>
    /// Each location is found by its GLSL name; raylib gives -1 for a name the program lacks and
    /// ignores values set there.
    /// </summary>
    private readonly int _tint, _texOffset, _texScale, _lightDir, _lightColor, _ambient, _fogColor, _fogRange, _viewPos, _unlit, _glow;

    public WorldShader(bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(instanced ? ShaderSource.VertexInstanced : ShaderSource.Vertex, ShaderSource.Fragment);
        // DrawMeshInstanced takes the location of the per-copy matrix from this slot. Shader is a
        // struct, but Locs is a pointer, so the write reaches the table that Material.Shader
        // shares later.
        if (instanced)
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        _tint = Raylib.GetShaderLocation(Shader, "tint");
        _texOffset = Raylib.GetShaderLocation(Shader, "texOffset");
        _texScale = Raylib.GetShaderLocation(Shader, "texScale");
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambientColor");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _glow = Raylib.GetShaderLocation(Shader, "glow");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }
    /// <summary>
    /// A field, not a property, so that its Shader member can be assigned in place.
    /// </summary>
    public RlMaterial Material;

    /// <summary>
    /// The light direction must not be zero, as normalizing it would give NaN. It points from the
    /// light towards the scene; the shader negates it.
    /// </summary>
    public void SetFrame(RenderSettings s, Vector3 viewPos)
    {
        Set(_lightDir, Vector3.Normalize(s.LightDirection));
        Set(_lightColor, Rgb(s.LightColor));
        Set(_ambient, Rgb(s.AmbientColor));
        Set(_fogColor, Rgb(s.FogColor));
        Set(_fogRange, new Vector2(s.FogStart, s.FogEnd));
        Set(_viewPos, viewPos);
    }

    /// <summary>Readies the material's colour, texture and offset for the next draw.</summary>
    public void SetSurface(PlatformMaterial m, Texture2D texture, float alphaScale = 1f)
    {
        // alphaScale fades one draw without touching the shared material: alpha 0.8 at scale 0.5
        // is drawn at 0.4.
        var c = m.Color;
        Set(_tint, new Vector4(c.X, c.Y, c.Z, c.W * alphaScale));
        Set(_texOffset, m.MainTextureOffset);
        Set(_texScale, m.MainTextureScale);
        float unlit = m.Unlit ? 1f : 0f;
        // The shader uses glow as a mix weight, so it has to stay within 0 to 1.
        float glow = Math.Clamp(m.Glow, 0f, 1f);
        Raylib.SetShaderValue(Shader, _unlit, &unlit, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _glow, &glow, ShaderUniformDataType.Float);
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
    }

    private static Vector3 Rgb(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    private void Set(int loc, Vector2 v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec2);
    private void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);
    private void Set(int loc, Vector4 v) => Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec4);

    /// <summary>
    /// The texture in the albedo slot was lent by the caller and is not unloaded here.
    /// </summary>
    public void Dispose()
    {
        // UnloadMaterial would also unload the shader; free the maps and the shader each once.
        Raylib.MemFree(Material.Maps);
        Raylib.UnloadShader(Shader);
    }
}
