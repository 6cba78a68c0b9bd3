namespace TimberTrail.Platform.UI;

public enum VectorPrimitiveKind
{
    /// <summary>A rectangle from <see cref="VectorPrimitive.A"/> to <see cref="VectorPrimitive.B"/>, corners rounded by roundness (0 square, 1 fully round).</summary>
    Box,
    /// <summary>The rim of a rounded box, <see cref="VectorPrimitive.Width"/> wide.</summary>
    BoxOutline,
    /// <summary>A disc or a pie slice around <see cref="VectorPrimitive.A"/>.</summary>
    Disc,
    /// <summary>A ring or an arc of one between two radii.</summary>
    Ring,
    /// <summary>A filled polygon, star-shaped around its centroid (so stars and arrow heads need no splitting).</summary>
    Polygon,
    /// <summary>A polyline with square ends, <see cref="VectorPrimitive.Width"/> wide.</summary>
    Stroke,
}
