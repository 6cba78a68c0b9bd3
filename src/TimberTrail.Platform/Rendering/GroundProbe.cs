using System.Numerics;

namespace TimberTrail.Platform.Rendering;

/// <summary>Finds the ground below <paramref name="from"/>; false when there is none (the shadow is then not drawn).</summary>
public delegate bool GroundProbe(Vector3 from, out float groundY);
