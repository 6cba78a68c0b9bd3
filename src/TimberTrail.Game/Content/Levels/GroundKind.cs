using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Levels;

/// <summary>A block of ground seen from the side: an earth face under a grassy (or bare rock) top, solid unless told otherwise.</summary>
public static class GroundKind
{
    /// <summary>How far the block reaches towards the camera and away from it, from the running plane.</summary>
    public const float Front = 1.6f, Back = 6f;

    /// <summary>The earth face's row height, and how many rows it has at most.</summary>
    public const float FaceRowHeight = 1.1f, MostFaceRows = 40f;

    public static void Build(SceneObject root, LevelEntry entry, LevelBuildContext context)
    {
        float width = entry.Number("width");
        // The bottom is an absolute height; a block is never thinner than half a unit.
        float bottom = MathF.Min(entry.Number("bottom") - root.LocalPosition.Y, -0.5f);
        bool grass = !entry.Flag("noGrass");
        // Deep down, where no camera looks, the face's rows grow taller, so a block reaching far below costs no more
        // than one of ordinary depth.
        float rowHeight = MathF.Max(FaceRowHeight, -bottom / MostFaceRows);
        var style = grass
            ? new ProfileStyle { Roughness = 0.03f, LipDepth = 0.4f, RowHeight = rowHeight, Seed = 17 + entry.Index }
            : new ProfileStyle { Face = Palette.RockDark, Top = Palette.RockLight, TopAlternate = Palette.RockDark, Roughness = 0.08f, LipDepth = 0.1f, RowHeight = rowHeight, Seed = 17 + entry.Index };
        var material = grass ? TerrainModels.GrassMaterial : TerrainModels.RockMaterial;
        foreach (var mesh in StripPieces.Build(root.Name, [new Vector2(0f, 0f), new Vector2(width, 0f)], bottom, -Front, Back, style))
            root.AddScript(new MeshRenderer(mesh, material));
        if (!entry.Flag("hasCollider")) return;

        var body = context.Scene.Create(root.Name + " body", root);
        body.Layer = CollisionLayers.Terrain;
        body.LocalPosition = new Vector3(width * 0.5f, bottom * 0.5f, (Back - Front) * 0.5f);
        body.AddScript(new BoxCollider { Size = new Vector3(width, -bottom, Front + Back) });
    }
}
