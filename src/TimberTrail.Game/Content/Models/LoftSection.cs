using System.Numerics;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Models;

/// <summary>
/// One cross-section of a lofted volume: an oval round <see cref="Centre"/>, <see cref="Side"/> out to either side,
/// <see cref="Top"/> up and <see cref="Bottom"/> down (a belly deeper than the back is high), with the colour of its
/// back and of its underside. A section with no extent is a point: the volume ends in a tip there.
/// </summary>
public readonly record struct LoftSection(Vector3 Centre, float Side, float Top, float Bottom, Color32 Back, Color32 Belly)
{
    /// <summary>A round section of one colour.</summary>
    public LoftSection(Vector3 centre, float radius, Color32 color) : this(centre, radius, radius, radius, color, color) { }

    public bool IsPoint => Side <= 0f && Top <= 0f && Bottom <= 0f;
}
