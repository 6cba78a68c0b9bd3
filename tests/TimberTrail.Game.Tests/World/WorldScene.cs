using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.World;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Tests.World;

/// <summary>
/// A small level world on the running plane z = 0: the bus, the game's layer table, a camera 14 units in front
/// looking along +z, fresh saved state, and the character, a tagged object with the real <see cref="PlayerControl"/> and no body.
/// </summary>
internal sealed class WorldScene
{
    public WorldScene(Action<Scene>? build = null)
    {
        Prefs.Store = new MemoryKeyValueStore();
        Loop = new TestLoop(scene =>
        {
            CollisionLayers.Apply(scene.Physics.Layers);
            scene.Create("EventManager").AddScript<EventManager>();
            var cam = scene.Create("camera");
            cam.Tag = Tags.MainCamera;
            cam.LocalPosition = new Vector3(0f, 1f, -14f);
            cam.AddScript<Camera>();
            var player = scene.Create("player");
            player.Tag = Tags.Player;
            player.AddScript<PlayerControl>();
            build?.Invoke(scene);
        });
        Loop.Tick();
    }

    public TestLoop Loop { get; }
    public Scene Scene => Loop.Scene;
    public SceneObject Player => PlayerControl.Instance!.Owner;
    public Camera Camera => Camera.Main!;

    public void Tick(int frames = 1) => Loop.Tick(frames);

    /// <summary>Ticks at a finer step, for timings shorter than a 60 Hz frame.</summary>
    public void TickFine(float seconds, float dt = 0.005f)
    {
        int steps = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < steps; i++) Loop.Loop.Tick(dt);
    }

    public void RunFor(float seconds) => Loop.Tick((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    /// <summary>A trigger box of the given script at <paramref name="at"/>.</summary>
    public T Zone<T>(Vector3 at, T script, int layer = CollisionLayers.Zones) where T : Script
    {
        var zone = Scene.Create(typeof(T).Name);
        zone.Layer = layer;
        zone.Position = at;
        zone.AddScript(new BoxCollider { Size = new Vector3(1f, 2f, 2f), isTrigger = true });
        return zone.AddScript(script);
    }

    /// <summary>A kinematic ball on <paramref name="layer"/>, parked well left of the zones.</summary>
    public SceneObject Visitor(int layer)
    {
        var ball = Scene.Create("visitor " + layer);
        ball.Layer = layer;
        ball.Position = new Vector3(-20f, 0f, 0f);
        ball.AddScript(new SphereCollider { Radius = 0.3f });
        ball.AddScript<Rigidbody>().isKinematic = true;
        return ball;
    }

    /// <summary>Walks the visitor through the point <paramref name="to"/> from the left and out to the right.</summary>
    public void WalkThrough(SceneObject visitor, Vector3 to)
    {
        for (float dx = -3f; dx <= 3f; dx += 0.25f)
        {
            visitor.Position = to + new Vector3(dx, 0f, 0f);
            Tick();
        }
        visitor.Position = new Vector3(-20f, 0f, 0f);
        Tick();
    }

    /// <summary>A visible cube; moved out of the camera's view, it becomes invisible.</summary>
    public SceneObject Cube(string name, Vector3 at, SceneObject? parent = null)
    {
        var cube = Scene.Create(name, parent);
        cube.Position = at;
        cube.AddScript(new MeshRenderer(new MeshBuilder().Box(Vector3.One, Color32.White).ToMesh("cube"), new Material("cube")));
        return cube;
    }

    public static float Now => GameTime.Time;
}
