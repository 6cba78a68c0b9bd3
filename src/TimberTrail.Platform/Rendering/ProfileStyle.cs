namespace TimberTrail.Platform.Rendering;

/// <summary>How an extruded ground profile is coloured and roughened.</summary>
public sealed class ProfileStyle
{
    public Color32 Face { get; init; } = new(140, 98, 62);
    public Color32 Top { get; init; } = new(120, 190, 80);
    public Color32 TopAlternate { get; init; } = new(86, 160, 62);

    /// <summary>How far the top colour reaches down the front face, a jagged band like a turf edge.</summary>
    public float LipDepth { get; init; } = 0.35f;

    /// <summary>Largest random rise or dip of the top edge and the faces, in world units.</summary>
    public float Roughness { get; init; } = 0.12f;

    /// <summary>Top-edge points further apart than this get points in between, so the roughness shows.</summary>
    public float MaxSegment { get; init; } = 0.7f;

    /// <summary>Rows of faces down the front and across the top.</summary>
    public float RowHeight { get; init; } = 1.1f;
    public int DepthRows { get; init; } = 3;

    public int Seed { get; init; } = 1;
}
