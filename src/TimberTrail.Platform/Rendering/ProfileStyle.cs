namespace TimberTrail.Platform.Rendering;

/// <summary>How an extruded ground profile is coloured and roughened.</summary>
public sealed class ProfileStyle
{
    public Color32 Face { get; init; } = new(140, 98, 62);
    public Color32 Top { get; init; } = new(120, 190, 80);
    public Color32 TopAlternate { get; init; } = new(86, 160, 62);

    /// <summary>
    /// The lip's colour: the band along the top of the front face and the ends, lighter than the top, so a player sees
    /// from the camera's height where a piece of ground ends and a road must begin.
    /// </summary>
    public Color32 Rim { get; init; } = new(178, 228, 112);

    /// <summary>How far the lip reaches down the front face, a jagged band like a turf edge.</summary>
    public float LipDepth { get; init; } = 0.35f;

    /// <summary>What the faces darken towards the deeper they reach below the top, so a drop reads as falling away.</summary>
    public Color32 Gloom { get; init; } = new(30, 32, 40);

    /// <summary>How far below the top the faces keep their own colour, and how much further they take to reach the gloom.</summary>
    public float GloomStart { get; init; } = 2.5f;
    public float GloomDepth { get; init; } = 14f;

    /// <summary>Largest random rise or dip of the top edge and the faces, in world units.</summary>
    public float Roughness { get; init; } = 0.12f;

    /// <summary>Top-edge points further apart than this get points in between, so the roughness shows.</summary>
    public float MaxSegment { get; init; } = 0.7f;

    /// <summary>Rows of faces down the front and across the top.</summary>
    public float RowHeight { get; init; } = 1.1f;
    public int DepthRows { get; init; } = 3;

    public int Seed { get; init; } = 1;

    /// <summary><paramref name="color"/> as it shows <paramref name="depth"/> below the top.</summary>
    public Color32 AtDepth(Color32 color, float depth) => Color32.Lerp(color, Gloom, (depth - GloomStart) / GloomDepth);
}
