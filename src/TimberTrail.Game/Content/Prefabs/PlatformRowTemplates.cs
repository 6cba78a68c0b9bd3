using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Core;
using TimberTrail.Game.World;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using RoadPlatform = TimberTrail.Game.Road.Platform;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>
/// An authored row of road logs, its origin at the first log: <c>pieces</c> logs <c>spacing</c> apart along +x, which
/// fill the gaps between them with filler logs when the row first appears, as a drawn road does.
/// </summary>
public static class PlatformRowTemplates
{
    public static Template Row(int pieces, float spacing) => new("Platform row", () =>
    {
        if (pieces < 1) throw new ArgumentOutOfRangeException(nameof(pieces), pieces, "A platform row has at least one log.");
        var root = PrefabParts.Root<PrefabOnlyTRANSFORM>("Platform row");
        for (int i = 0; i < pieces; i++)
        {
            var log = PrefabParts.Model(root, "Piece " + i, LogModel.Mesh, LogModel.Material, new Vector3(i * spacing, 0f, 0f));
            log.Layer = CollisionLayers.Logs;
            log.AddScript(new CylinderCollider { Radius = LogModel.Radius, Height = LogModel.Length, Axis = ColliderAxis.Z });
            log.AddScript(new RoadPlatform { isFirst = i == 0 });
        }
        return root;
    });
}
