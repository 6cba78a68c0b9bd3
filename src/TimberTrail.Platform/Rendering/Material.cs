using System.Numerics;

namespace TimberTrail.Platform.Rendering;

/// <summary>
/// How a mesh's surface is drawn: a colour that multiplies the vertex colours, an optional procedural texture with
/// offset and tiling, and opaque or transparent. Scripts reach the colour as "_Color" and the texture as "_MainTex".
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureSlot = "_MainTex";

    private static int _nextId;

    public Material(string name, Color32? color = null, ProceduralTexture? texture = null, bool transparent = false)
    {
        Name = name;
        Id = Interlocked.Increment(ref _nextId);
        Color = (color ?? Color32.White).ToVector4();
        MainTexture = texture;
        Transparent = transparent;
    }

    public string Name { get; }

    /// <summary>Unique for the process; draws are batched by mesh and material.</summary>
    public int Id { get; }

    /// <summary>On the floating-point scale where 1 is full intensity; values above 1 are allowed and saturate.</summary>
    public Vector4 Color { get; set; }

    public ProceduralTexture? MainTexture { get; set; }
    public Vector2 MainTextureOffset { get; set; }
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>Blended over what is behind, drawn after all opaque objects, back to front.</summary>
    public bool Transparent { get; set; }

    /// <summary>Ignores light and fog; for blob shadows.</summary>
    public bool Unlit { get; set; }

    /// <summary>How far the surface shines by itself, from 0 (lit by the scene's light) to 1 (its own colour whatever the light); coins glow.</summary>
    public float Glow { get; set; }

    public void SetColor(string property, Vector4 color)
    {
        RequireColorProperty(property);
        Color = color;
    }

    public Vector4 GetColor(string property)
    {
        RequireColorProperty(property);
        return Color;
    }

    public void SetTextureOffset(string slot, Vector2 offset)
    {
        RequireTextureSlot(slot);
        MainTextureOffset = offset;
    }

    public Vector2 GetTextureOffset(string slot)
    {
        RequireTextureSlot(slot);
        return MainTextureOffset;
    }

    /// <summary>A copy with its own identity, so changing it leaves every other user of this one alone.</summary>
    public Material Clone() => new(Name, null, MainTexture, Transparent)
    {
        Color = Color,
        MainTextureOffset = MainTextureOffset,
        MainTextureScale = MainTextureScale,
        Unlit = Unlit,
        Glow = Glow,
    };

    private void RequireColorProperty(string property)
    {
        if (property != ColorProperty) throw new ArgumentException($"Material '{Name}' has no colour property '{property}'; it has \"{ColorProperty}\".", nameof(property));
    }

    private void RequireTextureSlot(string slot)
    {
        if (slot != MainTextureSlot) throw new ArgumentException($"Material '{Name}' has no texture slot '{slot}'; it has \"{MainTextureSlot}\".", nameof(slot));
    }

    public override string ToString() => Name;
}
