using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.World;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>
/// Invisible zones on the zone layer, which the living character meets: a kill volume, the level's end behind a
/// wooden finish arch the player sees coming, and the activation and camera zones, each a box centred on its origin.
/// </summary>
public static class ZoneTemplates
{
    public const float ArchWidth = 3f, ArchHeight = 3.4f;

    private static Mesh? _arch;

    public static Template KillVolume(Vector3 size) => Zone<KillVolume>("Kill volume", size);

    /// <summary>A kill volume that names no killer, so the body falls on along the run instead of away from the zone.</summary>
    public static Template KillPlayer(Vector3 size) => Zone<KillPlayer>("Kill volume", size);

    public static Template ActivateStuff(Vector3 size) => Zone<ActivateStuff>("Activation zone", size);

    public static Template HeightDetector(Vector3 size) => Zone<HeightDetector>("Camera zone", size);

    /// <summary>The finish: an arch of logs with a banner over the road, its origin on the ground at its middle; the trigger fills it.</summary>
    public static Template Finish() => new("Finish", () =>
    {
        var root = Box<PlayerArrived>("Finish", new Vector3(1f, 8f, ProfileCollider.HalfDepth * 2f));
        root.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 4f, 0f);
        PrefabParts.Model(root, "Arch", _arch ??= BuildArch(), LogModel.Material, Vector3.Zero);
        return root;
    });

    private static Template Zone<T>(string name, Vector3 size) where T : Script, new() => new(name, () => Box<T>(name, size));

    private static SceneObject Box<T>(string name, Vector3 size) where T : Script, new()
    {
        var root = PrefabParts.Root<PrefabOnlyTRANSFORM>(name, CollisionLayers.Zones);
        root.AddScript(new BoxCollider { Size = size, isTrigger = true });
        root.AddScript<T>();
        return root;
    }

    private static Mesh BuildArch()
    {
        var b = new MeshBuilder();
        float half = ArchWidth * 0.5f;
        // Posts either side of the finish line along the run, so the camera sees the runner pass through the frame.
        for (int side = -1; side <= 1; side += 2)
            b.At(new Vector3(side * half, ArchHeight * 0.5f, -0.9f)).Cylinder(0.16f, ArchHeight, 8, Palette.Log, Palette.LogRings, Palette.Log.Shade(0.75f), smooth: false);
        b.At(new Vector3(0f, ArchHeight, -0.9f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f))
            .Cylinder(0.14f, ArchWidth + 0.6f, 8, Palette.Log, Palette.LogRings, Palette.Log.Shade(0.75f), smooth: false);
        // A checkered banner under the crossbar, facing the camera.
        const int cells = 8;
        float cell = (ArchWidth - 0.5f) / cells;
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < cells; i++)
            {
                var color = (i + row) % 2 == 0 ? Palette.Foam : Palette.Danger;
                b.At(new Vector3(-half + 0.25f + (i + 0.5f) * cell, ArchHeight - 0.22f - (row + 0.5f) * cell, -1.0f)).Box(new Vector3(cell, cell, 0.04f), color);
            }
        return b.ToMesh("finish arch");
    }
}
