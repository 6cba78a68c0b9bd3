namespace TimberTrail.Game.Content.Rigs;

/// <summary>The low-poly primitives a body part is made of, or a shaped model of its own.</summary>
public enum ShapeKind
{
    Box,
    Capsule,
    Sphere,
    Cone,
    Model,
}
