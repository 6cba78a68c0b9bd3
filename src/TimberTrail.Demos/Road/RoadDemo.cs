using System.Numerics;
using TimberTrail.Game.Content.Characters;
using TimberTrail.Game.Content.Coins;
using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.Content.Road;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Demos.Road;

/// <summary>
/// The proving ground of the road: a start cliff, a gap, a second cliff a little higher, a stretch of water and a
/// far bank, with the drawing plane over all of it, a trail of coins, kill volumes in the gap and under the water,
/// the runner, the following camera, the coin counter and the sounds. Draw across the gap and the water and the
/// runner crosses; draw nothing and it dies in the gap.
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
    /// <summary>Where the hand of <c>--die</c> gives up its ramp over the gap, short of the far side.</summary>
    public const float GiveUpAtX = GapLeft + 1f;
    /// <summary>The kill volumes' tops: below the lowest road a player would draw, above the floor of the gap and the water's surface respectively.</summary>
    public const float GapKillTop = -1.3f, WaterKillTop = WaterLevel - 0.3f;

    private const float ChestHeight = 1f, KneeHeight = 0.45f;

    private static float Z => LevelController.zPos;

    public string Name => "RoadDemo";

    /// <summary>Draws by itself; by default what the command line asked for.</summary>
    public bool Autoplay { get; init; } = DemoRun.Autoplay;

    /// <summary>Ends the run with one verdict line and an exit code instead of starting it again.</summary>
    public bool Report { get; init; } = DemoRun.Report;

    /// <summary>The hand gives up its first stroke half way over the gap.</summary>
    public bool Die { get; init; } = DemoRun.Die;

    /// <summary>Which of the four characters runs; by default the one the command line picked.</summary>
    public int Character { get; init; } = LevelController.curChar;

    /// <summary>The two strokes of the autoplay: a ramp over the gap humped up to its high coin, then a road over the water that dips to the low coin and climbs to the high one.</summary>
    public static readonly RoadDemoStroke[] Strokes =
    [
        new(GapLeft - 8f, new(GapLeft - 1.5f, -0.1f), new(GapLeft + 2.5f, 1.6f), new(GapRight + 1f, UpperTop - 0.1f)),
        new(WaterLeft - 8f, new(WaterLeft - 1.5f, UpperTop - 0.1f), new(WaterLeft + 8f, -0.75f), new(WaterLeft + 15f, 1.6f), new(WaterRight + 1.5f, FarTop - 0.1f)),
    ];

    /// <summary>The strokes to draw; by default the autoplay's, cut short when the run is to die.</summary>
    public RoadDemoStroke[]? Plan { get; init; }

    /// <summary>
    /// The coin trail, in the running plane: at chest height over the cliffs, and over the gap and the water where
    /// only the bent strokes carry the runner, so a road drawn straight misses those.
    /// </summary>
    public static readonly Vector2[] Coins =
    [
        new(5f, ChestHeight),
        new(9f, ChestHeight),
        new(GapLeft + 2.5f, Strokes[0].HeightAt(GapLeft + 2.5f) + ChestHeight),
        new(24f, UpperTop + ChestHeight),
        new(28f, UpperTop + ChestHeight),
        new(WaterLeft + 8f, Strokes[1].HeightAt(WaterLeft + 8f) + KneeHeight),
        new(WaterLeft + 15f, Strokes[1].HeightAt(WaterLeft + 15f) + ChestHeight),
        new(WaterRight + 2.5f, FarTop + ChestHeight),
    ];

    public void Build(Scene scene)
    {
        CoreKit.Build(scene);
        AudioKit.Build(scene);
        RoadKit.Build(scene);
        var cameras = CameraKit.Build(scene);
        var ui = UiRootsKit.Build(scene);
        CoinKit.Build(ui, cameras);
        DrawingPlane.Build(scene, null, Z, RoadDemoScenery.PlaneLeft, RoadDemoScenery.PlaneRight);

        RoadDemoScenery.Build(scene, Z);
        KillVolumes(scene);
        var coin = CoinTemplate.Build();
        for (int i = 0; i < Coins.Length; i++) coin.Clone(new Vector3(Coins[i], Z), Quaternion.Identity);

        var start = scene.Create("STARTPOS");
        start.LocalPosition = new Vector3(StartX, 0.05f, Z);
        start.AddScript<StartPos>();

        var runner = CharacterKit.Runner("Runner", Character);
        runner.LocalPosition = new Vector3(StartX, 0.05f, Z);
        scene.Add(runner);
        var control = runner.GetComponent<PlayerControl>()!;

        cameras.Game.LocalPosition = new Vector3(StartX, 0f, Z) + RunnerCharacter.CameraOffset;
        cameras.Game.SetActive(true);
        ui.GameUI.SetActive(true);
        // The proving ground is no tutorial: no finger asks to be touched.
        ui.Hud.Tutorial.Owner.SetActive(false);

        scene.Create("Director").AddScript(new RoadDemoDirector
        {
            runner = control,
            crossedAtX = CrossedAtX,
            report = Report,
        });
        var plan = Plan ?? (Die ? [Strokes[0].Until(GiveUpAtX)] : Strokes);
        DemoRun.Input = Autoplay ? new RoadDemoAutoplay(runner, plan) : null;
    }

    /// <summary>One under the gap and one under the water, each reaching down past the floor below it.</summary>
    private static void KillVolumes(Scene scene)
    {
        Zone(scene, GapLeft - 0.5f, GapRight + 0.5f, GapKillTop);
        Zone(scene, WaterLeft - 0.5f, WaterRight + 0.5f, WaterKillTop);
    }

    private static void Zone(Scene scene, float left, float right, float top)
    {
        const float height = 3f, depth = 4f;
        ZoneTemplates.KillPlayer(new Vector3(right - left, height, depth))
            .Clone(new Vector3((left + right) * 0.5f, top - height * 0.5f, Z), Quaternion.Identity);
    }
}
