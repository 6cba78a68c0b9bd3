namespace TimberTrail.Platform.UI;

/// <summary>What a <see cref="VectorShape"/>'s coordinates are measured in.</summary>
public enum VectorFit
{
    /// <summary>0..1 across the largest square centred in the box; icons keep their proportions at any size.</summary>
    Square,
    /// <summary>0..1 across the box's width and height.</summary>
    Stretch,
    /// <summary>Layout units from the box's top-left, for shapes made for one size (<see cref="SizedSprite"/>).</summary>
    Layout,
}
