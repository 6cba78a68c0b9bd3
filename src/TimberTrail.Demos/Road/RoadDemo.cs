using System.Numerics;
using TimberTrail.Game.Content.Characters;
using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Content.Road;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Demos.Road;

/// <summary>
/// The proving ground of the road: a start cliff, a gap, a second cliff a little higher, a stretch of water and a
/// far bank, with the drawing plane over all of it, the runner, the following camera and the sounds. Draw across the
/// gap and the water and the runner crosses; draw nothing and it falls.
/// </summary>
public sealed class RoadDemo : ISceneBuilder
{
    public const float StartX = 0f;
    public const float GapLeft = 14f, GapRight = 19f;
    public const float UpperTop = 0.6f;
    public const float WaterLeft = 32f, WaterRight = 52f;
    public const float WaterLevel = -1f;
    public const float FarTop = 0.3f;
    /// <summary>Four units onto the far bank the crossing counts as made.</summary>
    public const float CrossedAtX = WaterRight + 4f;

    private static float Z => LevelController.zPos;

    public string Name => "RoadDemo";

    /// <summary>Draws by itself; by default what the command line asked for.</summary>
    public bool Autoplay { get; init; } = DemoRun.Autoplay;

    /// <summary>Ends the run with one verdict line and an exit code instead of starting it again.</summary>
    public bool Report { get; init; } = DemoRun.Report;

    /// <summary>The two strokes of the autoplay: a ramp over the gap, then a road over the water.</summary>
    public static readonly RoadDemoStroke[] Strokes =
    [
        new(new Vector2(GapLeft - 1.5f, -0.1f), new Vector2(GapRight + 1f, UpperTop - 0.1f), GapLeft - 8f),
        new(new Vector2(WaterLeft - 1.5f, UpperTop - 0.1f), new Vector2(WaterRight + 1.5f, FarTop - 0.1f), WaterLeft - 8f),
    ];

    public void Build(Scene scene)
    {
        CoreKit.Build(scene);
        AudioKit.Build(scene);
        RoadKit.Build(scene);
        DrawingPlane.Build(scene, null, Z, RoadDemoScenery.PlaneLeft, RoadDemoScenery.PlaneRight);

        RoadDemoScenery.Build(scene, Z);
        var start = scene.Create("STARTPOS");
        start.LocalPosition = new Vector3(StartX, 0.05f, Z);
        start.AddScript<StartPos>();

        var runner = CharacterKit.Runner("Runner", 0);
        runner.LocalPosition = new Vector3(StartX, 0.05f, Z);
        scene.Add(runner);
        var control = runner.GetComponent<PlayerControl>()!;

        var cam = CameraKit.Create(scene, "Main Camera", new Vector3(StartX, 0f, Z) + RunnerCharacter.CameraOffset);
        cam.GetComponent<Camera>()!.FieldOfView = 40f;
        cam.AddScript<CameraControl>();

        scene.Create("Director").AddScript(new RoadDemoDirector
        {
            runner = control,
            crossedAtX = CrossedAtX,
            fallenBelowY = WaterLevel - 0.6f,
            report = Report,
        });
        DemoRun.Input = Autoplay ? new RoadDemoAutoplay(runner, Strokes) : null;
    }
}
