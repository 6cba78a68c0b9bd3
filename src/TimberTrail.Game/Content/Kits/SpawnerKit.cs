using System.Numerics;
using TimberTrail.Game.Content.Coins;
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.World;
using TimberTrail.Game.World.Stretch;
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

    public static Spawner Build(Scene scene)
    {
        var rollingRock = StretchCreatures.RollingRock();
        var spawner = new Spawner
        {
            cave = CaveTemplates.Section([rollingRock]),
            caveBG = CaveTemplates.BackWall(),
            shark = StretchCreatures.Shark(),
            bird = StretchCreatures.Crow(),
            sharkattack = StretchCreatures.LeapingShark(),
            wolf = AnimalTemplates.Animal(QuadrupedKind.Wolf),
            bear = AnimalTemplates.Animal(QuadrupedKind.Bear),
            coin = CoinTemplate.Build(),
            rock = rollingRock,
        };
        spawner.rocks.AddRange(StretchPlatforms.Rocks());
        spawner.rocksBig.AddRange(StretchPlatforms.RocksBig());
        return scene.Create("Spawner").AddScript(spawner);
    }

    /// <summary>The road from <paramref name="startX"/> on, the runner's road at <paramref name="roadY"/>, on the plane at depth <paramref name="z"/>.</summary>
    public static RoadManager Road(Scene scene, Spawner spawner, float startX, float roadY, float z)
    {
        var origin = new Vector3(startX, roadY - StretchRoad.RoadHeight, z);
        var first = StretchRoad.Section(scene, "Road section 1", origin, 1);
        var sec = StretchRoad.Section(scene, "Road section 2", origin + Vector3.UnitX * StretchRoad.SectionLength, 2);
        var top = scene.Create("Band top");
        top.Position = new Vector3(startX, roadY + BandAbove, z);
        var bottom = scene.Create("Band bottom");
        bottom.Position = new Vector3(startX, roadY - BandBelow, z);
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
        spawner.endObject = StretchRoad.EndMarker(scene, new Vector3(startX - 50f, roadY, z + 1.5f));
        return scene.Create("Road manager").AddScript(road);
    }
}
