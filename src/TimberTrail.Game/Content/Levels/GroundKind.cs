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

    /// <summary>
    /// How much further back the block is drawn than it is solid: a ravine's far side stands just behind the running
    /// plane's blocks, and without the overlap a crack of sky shows down the corner between them.
    /// </summary>
    public const float DrawnBehind = 0.4f;

    /// <summary>
    /// How far bare rock is drawn past either end of where it is solid, and how far its front stands back: what it
    /// draws past its ends then lies inside its neighbours, never over their faces.
    /// </summary>
    public const float RavineOverhang = 3f, RavineSetBack = 0.5f;

    /// <summary>The dark, misty blue a ravine's rock fades into.</summary>
    public static readonly Color32 Murk = new(30, 36, 48);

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
        // Bare rock is what a ravine is made of, its floor and its far side: in shadow and falling away into the murk
        // within a few units, so a pit reads as a drop and not as a floor to land on. It is drawn a little wider than
        // it is solid, so that looking down past a neighbour's back corner finds the murk and not the sky.
        var style = grass
            ? new ProfileStyle { Roughness = 0.03f, LipDepth = 0.4f, RowHeight = rowHeight, Seed = 17 + entry.Index }
            : new ProfileStyle
            {
                Face = Palette.RockDark.Shade(0.6f), Top = Murk.Shade(1.15f), TopAlternate = Murk.Shade(1.05f), Rim = Murk.Shade(1.2f), Gloom = Murk,
                GloomStart = 0f, GloomDepth = 2.5f, Roughness = 0.08f, LipDepth = 0.1f, RowHeight = rowHeight, Seed = 17 + entry.Index,
            };
        var material = grass ? TerrainModels.GrassMaterial : TerrainModels.RockMaterial;
        float overhang = grass ? 0f : RavineOverhang, front = grass ? -Front : RavineSetBack - Front;
        foreach (var mesh in StripPieces.Build(root.Name, [new Vector2(-overhang, 0f), new Vector2(width + overhang, 0f)], bottom, front, Back + DrawnBehind, style))
            root.AddScript(new MeshRenderer(mesh, material));
        if (!entry.Flag("hasCollider")) return;

        var body = context.Scene.Create(root.Name + " body", root);
        body.Layer = CollisionLayers.Terrain;
        body.LocalPosition = new Vector3(width * 0.5f, bottom * 0.5f, (Back - Front) * 0.5f);
        body.AddScript(new BoxCollider { Size = new Vector3(width, -bottom, Front + Back) });
    }
}
