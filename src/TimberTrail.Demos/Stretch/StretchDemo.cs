using System.Numerics;
using TimberTrail.Game.Content.Characters;
using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Content.Road;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.World;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Demos.Stretch;

/// <summary>
/// The proving ground of the endless stretch: a flat start, then the sea road where level events start platforms,
/// crows and sharks, a cave stretch with rolled sections, platforms again with leaping sharks, and the finish. The
/// events are level-event zones calling the game's entry points, exactly as a level file's would.
/// </summary>
public sealed class StretchDemo : ISceneBuilder
{
    public const float StartX = 0f;
    public const float RoadY = 0f;
    public const float StartGroundRight = 24f;

    private static float Z => LevelController.zPos;

    public string Name => "StretchDemo";

    public bool Autoplay { get; init; } = DemoRun.Autoplay;
    public bool Report { get; init; } = DemoRun.Report;

    /// <summary>Game seconds the run may last; the program repeats until about then, then calls the finish.</summary>
    public float Duration { get; init; } = DemoRun.Frames is int frames ? frames / 60f : StretchDemoProgram.OneCycleSeconds;

    /// <summary>Units of run between two platform steps, two crow steps and two leaping-shark steps.</summary>
    public const float PlatformEvery = 8f, BirdsEvery = 30f, FishEvery = 36f;

    public void Build(Scene scene)
    {
        Spawner.cliffWaitDist = PlatformEvery;
        Spawner.birdWaitDist = BirdsEvery;
        Spawner.FishWaitDist = FishEvery;
        CoreKit.Build(scene);
        AudioKit.Build(scene);
        RoadKit.Build(scene);
        var spawner = SpawnerKit.Build(scene);
        SpawnerKit.Road(scene, spawner, StartGroundRight, RoadY, Z);
        var (back, front) = StretchDemoScenery.Build(scene, Z, StartX - 30f, StartGroundRight);
        var plane = DrawingPlane.Build(scene, null, Z, -40f, 80f);

        var start = scene.Create("STARTPOS");
        start.LocalPosition = new Vector3(StartX, RoadY + 0.05f, Z);
        start.AddScript<StartPos>();
        var runner = CharacterKit.Runner("Runner", 0);
        runner.LocalPosition = start.LocalPosition;
        scene.Add(runner);
        var control = runner.GetComponent<PlayerControl>()!;
        plane.AddScript(new StretchDemoFollow { target = runner, step = 40f });

        var cam = CameraKit.Create(scene, "Main Camera", new Vector3(StartX, RoadY, Z) + RunnerCharacter.CameraOffset);
        cam.GetComponent<Camera>()!.FieldOfView = 40f;
        cam.AddScript<CameraControl>();
        scene.Create("Far landscape").AddScript(new StretchDemoLeapfrog { back = back, front = front, camera = cam, width = StretchDemoScenery.BackdropWidth });

        var hand = Autoplay ? new StretchDemoHand(runner, StartX + 6f, RoadY) : null;
        scene.Create("Director").AddScript(new StretchDemoDirector
        {
            runner = control,
            spawner = spawner,
            report = Report,
            immune = Autoplay,
            hand = hand,
            program = new StretchDemoProgram(StartGroundRight - 6f, Duration),
        });
        DemoRun.Input = hand;
    }
}
