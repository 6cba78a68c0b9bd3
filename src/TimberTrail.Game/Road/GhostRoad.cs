using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Road;

/// <summary>
/// The previous attempt's road as faint logs where it was drawn: something to aim at, or to avoid, on the next try.
/// They are pictures only, with no collider, and a ghost log goes once the player lays a log of their own on its place.
/// </summary>
public sealed class GhostRoad : Script
{
    /// <summary>A new log this close to a ghost log (in the running plane) has drawn over it.</summary>
    public const float CoverDistance = 0.6f;
    public const byte Alpha = 60;

    private static Material? material;
    private static GhostRoad? instance;

    private SceneObject[] logs = [];
    private Vector3[] points = [];
    private int count;

    public static GhostRoad? Instance => SingletonLookup.Resolve(ref instance);

    /// <summary>The ghost logs still showing.</summary>
    public int Showing { get; private set; }


    private static Material Material => material ??= new Material("ghost wood", new Color32(215, 232, 255, Alpha), ProceduralTextures.WoodGrain, transparent: true)
    {
        MainTextureScale = new Vector2(1f, 0.5f),
    };

    protected override void Created()
    {
        // A replay shows the run as it was, and leaves the player's roads alone.
        if (LevelController.Instance is not { IsMenu: false } || !RoadTrace.Recording) return;
        RoadTrace.BeginAttempt(LevelController.CurLevel);
        // Off in the settings, the road is still kept, only not shown.
        if (!SettingsStore.GhostRoad) return;
        var ghost = RoadTrace.Ghost;
        count = ghost.Length;
        points = ghost.ToArray();
        logs = new SceneObject[count];
        var rotation = Draw.Instance?.road.Rotation ?? Quaternion.Identity;
        for (int i = 0; i < count; i++)
        {
            var log = Scene!.Create("Ghost log", Owner);
            log.Position = points[i];
            log.Rotation = rotation;
            log.AddScript(new MeshRenderer(LogModel.Mesh, Material));
            logs[i] = log;
        }
        Showing = count;
    }

    /// <summary>A log was laid at <paramref name="point"/>: the ghost logs under it go.</summary>
    public void DrawnOver(Vector3 point)
    {
        if (Showing == 0) return;
        const float cover = CoverDistance * CoverDistance;
        for (int i = 0; i < count; i++)
        {
            if (!logs[i].ActiveSelf) continue;
            float dx = points[i].X - point.X, dy = points[i].Y - point.Y;
            if (dx * dx + dy * dy > cover) continue;
            logs[i].SetActive(false);
            Showing--;
        }
    }
}
