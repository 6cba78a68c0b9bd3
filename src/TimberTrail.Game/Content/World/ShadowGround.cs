using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.World;

/// <summary>Where a blob shadow lies: straight down onto the first solid ground, road or obstacle below the object.</summary>
public static class ShadowGround
{
    private const float StartAbove = 0.25f;
    private const float MaxDrop = 40f;

    public static bool Probe(Vector3 from, out float groundY)
    {
        groundY = 0f;
        var physics = Scene.Active?.Physics;
        if (physics == null || !physics.Raycast(from + Vector3.UnitY * StartAbove, -Vector3.UnitY, MaxDrop, CollisionLayers.FootMask, out var hit)) return false;
        groundY = hit.Point.Y;
        return true;
    }
}
