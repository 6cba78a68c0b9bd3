namespace TimberTrail.Game.Content.Rigs;

/// <summary>The low-poly primitives a body part is made of.</summary>
public enum ShapeKind
{
    Box,
    Capsule,
    Sphere,
    Cone,
}
