using System.Numerics;
using TimberTrail.Game.Content.Coins;
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.Hazards;
using TimberTrail.Game.World;
using TimberTrail.Game.World.Stretch;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Kits;

/// <summary>
/// The endless stretch: the spawner with every template it places, idle until a level event starts it, and on
/// request the road it runs along (two leapfrogging sections of sea with their roofs, the band markers, the end
/// section, the finish cliff and the end marker).
/// </summary>
public static class SpawnerKit
{
    /// <summary>
    /// Height of the band the spawner places platforms in, over and under the road. Platform heights drift upward as a
    /// runner climbs onto them, so the top stays under the roof of a cave, which begins at the road's own height.
    /// </summary>
    public const float BandAbove = 5f, BandBelow = 3f;

    /// <summary>
    /// A level's pace of the stretch, in units of run between two steps: a step on every one of the spawner's ticks
    /// would lay a carpet of overlapping rock, so a level's stretch gets these unless its road says otherwise.
    /// </summary>
    public const float PlatformEvery = 8f, CrowsEvery = 30f, SharksEvery = 36f;

    /// <summary>The spawner's own tuning of its creatures: crows and cruising sharks come on faster than a level's.</summary>
    public const float CrowSpeed = 3.5f, SharkSpeed = 1.5f;

    /// <summary>A leaping shark leaves the water at 12 units a second, 60 degrees up, toward the runner.</summary>
    public const float LeapSpeed = 12f, LeapTorque = 60f, LeapPitch = 60f;

    /// <summary>Diameter of the boulders that lie on platforms and roll in caves: a level's rolling rock.</summary>
    public const float RockSize = 1f;

    /// <summary>Radius of the free-space mark of a crow and of a shark, inside its body.</summary>
    private const float CrowRoom = 0.4f, SharkRoom = 0.38f;

    private static readonly Quaternion LeapAim = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -LeapPitch * MathF.PI / 180f);

    /// <summary>Broad-phase pairs at the stretch's busiest (two cave sections side by side): 6,800 in a ten-minute run.</summary>
    public const int BusiestPairs = 7000;

    public static Spawner Build(Scene scene)
    {
        var rollingRock = Spawnable("rock", RockSize * 0.5f, root => ObstacleTemplates.DressRollingRock(root, RockSize, 0f, setTorque: false));
        var spawner = new Spawner
        {
            cave = CaveTemplates.Section([rollingRock]),
            caveRocks = [rollingRock],
            caveBG = CaveTemplates.BackWall(),
            shark = Spawnable("shark", SharkRoom, root => SwimmingSharkKind.Instance.Dress(root, SharkSpeed)),
            bird = Spawnable("crow", CrowRoom, root => CrowKind.Instance.Dress(root, CrowSpeed)),
            sharkattack = Spawnable("sharkattack", SharkRoom,
                root => LeapingSharkKind.Instance.Dress(root, LeapSpeed * SharkKind.Mass, LeapTorque, jumpAtStart: true), LeapAim),
            wolf = WolfKind.Instance.Template(),
            bear = BearKind.Instance.Template(),
            coin = CoinTemplate.Build(),
            rock = rollingRock,
        };
        spawner.rocks.AddRange(StretchPlatforms.Rocks());
        spawner.rocksBig.AddRange(StretchPlatforms.RocksBig());
        return scene.Create("Spawner").AddScript(spawner);
    }

    /// <summary>
    /// A hazard as the spawner places it: dressed as a level's own, with the mark the free-space test counts and the
    /// leash that lets go of it behind the runner (a cave section drops its rocks without the spawner's help).
    /// </summary>
    private static Template Spawnable(string name, float room, Action<SceneObject> dress, Quaternion? aim = null) => new(name, () =>
    {
        var root = PrefabParts.Root<PrefabOnlyTRANSFORM>(name);
        dress(root);
        PrefabParts.FreeSpace(root, Vector3.Zero, new SphereCollider { Radius = room });
        root.AddScript<SpawnLeash>();
        return root;
    }, rotation: aim);

    /// <summary>
    /// The road from <paramref name="startX"/> on, the runner's road at <paramref name="roadY"/>, on the plane at depth
    /// <paramref name="z"/>, with the platforms' band reaching <paramref name="above"/> over it and <paramref name="below"/> under it.
    /// </summary>
    public static RoadManager Road(Scene scene, Spawner spawner, float startX, float roadY, float z, float above = BandAbove, float below = BandBelow)
    {
        // Where the stretch's road is laid the stretch will run, and its caves with it.
        scene.Physics.ReservePairs(BusiestPairs);
        var origin = new Vector3(startX, roadY - StretchRoad.RoadHeight, z);
        var first = StretchRoad.Section(scene, "Road section 1", origin, 1);
        var sec = StretchRoad.Section(scene, "Road section 2", origin + Vector3.UnitX * StretchRoad.SectionLength, 2);
        var top = scene.Create("Band top");
        top.Position = new Vector3(startX, roadY + above, z);
        var bottom = scene.Create("Band bottom");
        bottom.Position = new Vector3(startX, roadY - below, z);
        var end = StretchRoad.EndSection(scene, origin - Vector3.UnitX * 200f);

        var road = new RoadManager
        {
            first = first,
            sec = sec,
            firstEnd = first.FindChild(StretchRoad.EndMarkerName),
            secEnd = sec.FindChild(StretchRoad.EndMarkerName),
            end = end,
            top = top,
            bottom = bottom,
        };
        road.roofs.Add(StretchRoad.Roof(first));
        road.roofs.Add(StretchRoad.Roof(sec));
        spawner.finishCliff = StretchRoad.FinishCliff(scene);
        // Its bodies are made now: the finish comes in mid-run, and its first activation should create nothing.
        scene.Physics.Prepare(spawner.finishCliff);
        spawner.endObject = StretchRoad.EndMarker(scene, new Vector3(startX - 50f, roadY, z + 1.5f));
        return scene.Create("Road manager").AddScript(road);
    }
}
