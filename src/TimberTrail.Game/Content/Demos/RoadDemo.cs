using System.Numerics;
using TimberTrail.Game.Audio;
using TimberTrail.Game.Content.Characters;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Content.Road;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.Road;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Demos;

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
    public bool Report { get; init; } = DemoRun.Autoplay;

    /// <summary>The two strokes of the autoplay: a ramp over the gap, then a road over the water.</summary>
    public static readonly RoadDemoStroke[] Strokes =
    [
        new(new Vector2(GapLeft - 1.5f, -0.1f), new Vector2(GapRight + 1f, UpperTop - 0.1f), GapLeft - 8f),
        new(new Vector2(WaterLeft - 1.5f, UpperTop - 0.1f), new Vector2(WaterRight + 1.5f, FarTop - 0.1f), WaterLeft - 8f),
    ];

    public void Build(Scene scene)
    {
        CollisionLayers.Apply(scene.Physics.Layers);
        scene.Create("EventManager").AddScript<EventManager>();
        BuildAudio(scene);

        var pooler = scene.Create("Pooler");
        pooler.AddScript(new Pooler { logBasic = LogTemplates.Basic(), logFirst = LogTemplates.First(), logHelper = LogTemplates.Helper() });
        scene.Create("LogPartManager").AddScript(new LogPartManager { logParts = LogDebris.Template() });
        var road = scene.Create("road");
        scene.Create("Draw").AddScript(new Draw { road = road, roadHelp = LogTemplates.Helper() });
        RoadDemoScenery.BuildDrawingPlane(scene, Z);

        RoadDemoScenery.Build(scene, Z);
        var start = scene.Create("STARTPOS");
        start.LocalPosition = new Vector3(StartX, 0.05f, Z);
        start.AddScript<StartPos>();

        var runner = RunnerCharacter.Build("Runner", HumanoidLook.Runner, Clips.RunningSteps);
        runner.LocalPosition = new Vector3(StartX, 0.05f, Z);
        scene.Add(runner);
        var control = runner.GetComponent<PlayerControl>()!;

        var cam = scene.Create("Main Camera");
        cam.Tag = Tags.MainCamera;
        cam.LocalPosition = new Vector3(StartX, 0f, Z) + RunnerCharacter.CameraOffset;
        cam.AddScript<Camera>().FieldOfView = 40f;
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

    private static GameSounds Clips => GameSounds.Instance;

    private static void BuildAudio(Scene scene)
    {
        var audio = scene.Create("AudioManager");
        var music = audio.AddScript(new AudioSource { OutputGroup = AudioGroup.Music, Loop = true });
        var logs = scene.Create("LogSound", audio).AddScript<AudioSource>();
        var clips = Clips;
        audio.AddScript(new AudioManager
        {
            musicAsource = music,
            logAsource = logs,
            playerHits = clips.PlayerHits,
            coinCollect = clips.CoinCollect,
            woodBreak = clips.WoodBreak,
            plateBreak = clips.PlateBreak,
            playTune1 = clips.PlayTune1,
            playTune2 = clips.PlayTune2,
            winTune = clips.WinTune,
            loseTune = clips.LoseTune,
            logCreated = clips.LogCreated,
            rollingStone = clips.RollingStone,
        });
    }
}
