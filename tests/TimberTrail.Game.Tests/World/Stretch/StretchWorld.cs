using System.Numerics;
using TimberTrail.Game.World;
using TimberTrail.Game.World.Stretch;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Tests.World.Stretch;

/// <summary>
/// A small world with the spawner, whose templates are plain named objects, and optionally a road: two bare sections
/// with their end markers, the band markers at the given heights and two roofs.
/// </summary>
internal sealed class StretchWorld
{
    public StretchWorld(bool road = false, float bottom = 0f, float top = 10f, Action<Scene>? build = null)
    {
        World = new WorldScene(scene =>
        {
            Spawner = new Spawner
            {
                bird = Plain("bird"), coin = Plain("coin"), bear = Plain("bear"), wolf = Plain("wolf"), rock = Plain("rock"),
                shark = Plain("shark"), sharkattack = Plain("sharkattack"), cave = Plain("cave"), caveBG = Plain("caveBG"),
            };
            Spawner.rocks.Add(Plain("platform"));
            Spawner.rocksBig.Add(Plain("big platform"));
            scene.Create("Spawner").AddScript(Spawner);
            if (road) Road = BuildRoad(scene, bottom, top);
            build?.Invoke(scene);
        });
    }

    public WorldScene World { get; }
    public Spawner Spawner { get; private set; } = null!;
    public RoadManager? Road { get; private set; }
    public Scene Scene => World.Scene;
    public SceneObject Player => World.Player;

    public static Template Plain(string name) => new(name, () => new SceneObject(name));

    /// <summary>What the spawner has placed under that name and is still in play; the copies its pools keep are not.</summary>
    public List<SceneObject> Spawned(string name)
    {
        var found = new List<SceneObject>();
        foreach (var root in Scene.Roots)
            if (root.Name == name && !root.IsDestroyed && root.ActiveSelf) found.Add(root);
        return found;
    }

    /// <summary>Moves the runner on by <paramref name="dx"/> and lets one routine step (0.03 s) pass.</summary>
    public void Step(float dx = 1f)
    {
        Player.Position += new Vector3(dx, 0f, 0f);
        World.Tick(2);
    }

    private static RoadManager BuildRoad(Scene scene, float bottom, float top)
    {
        var road = new RoadManager();
        road.first = Section(scene, "first", 0f, out road.firstEnd);
        road.sec = Section(scene, "sec", 40f, out road.secEnd);
        road.end = scene.Create("end");
        road.end.Position = new Vector3(-500f, 0f, 0f);
        road.top = scene.Create("top");
        road.top.Position = new Vector3(0f, top, 0f);
        road.bottom = scene.Create("bottom");
        road.bottom.Position = new Vector3(0f, bottom, 0f);
        for (int i = 0; i < 2; i++)
        {
            var roof = scene.Create("roof " + i);
            roof.Position = new Vector3(10f + 30f * i, 12f, 0f);
            road.roofs.Add(roof);
        }
        return scene.Create("Road manager").AddScript(road);
    }

    private static SceneObject Section(Scene scene, string name, float x, out SceneObject? end)
    {
        var section = scene.Create(name, active: false);
        section.Position = new Vector3(x, -4f, 0f);
        end = scene.Create(name + " end", section);
        end.Position = new Vector3(x + 40f, -4f, 0f);
        return section;
    }
}
