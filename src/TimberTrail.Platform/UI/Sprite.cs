using System.Numerics;

namespace TimberTrail.Platform.UI;

/// <summary>
/// A picture an <see cref="Image"/> shows, as vector shapes. Sprites are immutable and shared: swapping an image's
/// picture is one assignment of a ready sprite, never a new object.
/// </summary>
public abstract class Sprite
{
    /// <summary>The shapes to draw in a box of <paramref name="size"/> layout units; the same object while the size stays.</summary>
    public abstract VectorShape ShapeFor(Vector2 size);
}
