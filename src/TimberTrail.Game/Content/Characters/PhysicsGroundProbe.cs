using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Characters;

/// <summary>Finds the ground under a foot with a ray down through the scene the character stands in.</summary>
public sealed class PhysicsGroundProbe(SceneObject body) : IGroundProbe
{
    public bool TryGetGroundHeight(Vector3 from, float maxDrop, out float height)
    {
        height = 0f;
        var scene = body.Scene;
        if (scene == null || !scene.Physics.Raycast(from, -Vector3.UnitY, maxDrop, CollisionLayers.FootMask, out var hit)) return false;
        height = hit.Point.Y;
        return true;
    }
}
