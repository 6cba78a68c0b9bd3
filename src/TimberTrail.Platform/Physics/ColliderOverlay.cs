using System.Numerics;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Platform.Physics;

/// <summary>Puts every collider's wireframe on the F3 overlay, coloured by layer; triggers are drawn paler.</summary>
internal sealed class ColliderOverlay(DebugLines lines) : IPhysicsDebugDrawer
{
    public void DrawLine(Vector3 from, Vector3 to, int layer, bool isTrigger)
    {
        var color = DebugLines.LayerColor(layer);
        if (isTrigger) color = new Color32((byte)((color.R + 255) / 2), (byte)((color.G + 255) / 2), (byte)((color.B + 255) / 2), color.A);
        lines.Add(from, to, color);
    }
}
