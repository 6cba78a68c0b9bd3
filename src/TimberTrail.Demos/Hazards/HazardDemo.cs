using System.Globalization;
using System.Numerics;
using System.Text;
using TimberTrail.Game.Content.Characters;
using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.World;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.World;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Demos.Hazards;

/// <summary>
/// The proving ground of the hazards: a stretch where the runner meets each hazard in turn on a road the hand draws
/// straight through it, one stop a scene load. Each stop is written as level entries and built by the level
/// builder, so the gallery shows the hazards exactly as a level file places them. After each stop one line says what
/// happened; after the last a summary, and then a run that reports ends with its verdict, or the gallery starts over.
/// </summary>
public sealed class HazardDemo : ISceneBuilder
{
    /// <summary>The sky bird soars this much above the ground in the gallery, where no spawner sets the limit.</summary>
    public const float SkyLimit = 1.5f;

    /// <summary>The id of the river under the stops that stand on water.</summary>
    public const string RiverId = "river";

    private readonly HazardDemoCase[] stops;
    private readonly HazardDemoHand hand = new();
    private readonly List<(string line, HazardDemoVerdict verdict, bool brokeLogs)> results = new();
    private readonly List<string> said = new();
    private int next;

    /// <param name="only">One stop by name, or all of them.</param>
    public HazardDemo(string? only = null)
    {
        stops = only == null ? HazardDemoCases.All : [HazardDemoCases.Find(only) ?? throw new ArgumentException($"No hazard \"{only}\" in the gallery.", nameof(only))];
        DemoRun.FramesAllowed = (int)(stops.Length * (HazardDemoDirector.Allowance + HazardDemoDirector.AfterDeath + 1f) * 60f);
    }

    public string Name => "HazardDemo";

    public bool Report { get; init; } = DemoRun.Report;

    /// <summary>Every line the gallery has said: one a stop, and the summary after the last.</summary>
    public IReadOnlyList<string> Lines => said;

    private static float Z => LevelController.zPos;

    public void Build(Scene scene)
    {
        var stop = stops[next];
        CoreKit.Build(scene);
        AudioKit.Build(scene);
        RoadKit.Build(scene);
        HazardsKit.Build(scene);
        Spawner.yLimit = SkyLimit;
        scene.Create("Spawner").AddScript<Spawner>();

        var group = scene.Create("Gallery");
        LevelBuilder.Build(Stretch(stop), group);
        Backdrop.Build(scene, Z, -30f, 70f);

        var runner = CharacterKit.Runner("Runner", 0);
        runner.LocalPosition = new Vector3(0f, 0.05f, Z);
        scene.Add(runner);
        var control = runner.GetComponent<PlayerControl>()!;

        var cam = CameraKit.Create(scene, "Main Camera", new Vector3(0f, 0f, Z) + RunnerCharacter.CameraOffset);
        cam.GetComponent<Camera>()!.FieldOfView = 40f;
        cam.AddScript<CameraControl>();

        scene.Create("Director").AddScript(new HazardDemoDirector
        {
            gallery = this,
            stop = stop,
            runner = control,
            hazard = group.FindChild(stop.HazardId) ?? throw new InvalidOperationException($"The stop \"{stop.Name}\" has no entry with the id \"{stop.HazardId}\"."),
        });
        hand.Draw(runner, stop.Road);
        DemoRun.Input = hand;
    }

    /// <summary>Takes a stop's line and moves on: to the next stop, or, after the last, to the summary.</summary>
    public void StopEnded(string line, HazardDemoVerdict verdict, bool brokeLogs)
    {
        results.Add((line, verdict, brokeLogs));
        Say(line);
        next++;
        if (next < stops.Length)
        {
            SceneManager.LoadScene(SceneManager.ActiveSceneIndex);
            return;
        }
        Say(Summary());
        if (Report)
        {
            DemoRun.Exit(results.TrueForAll(r => r.verdict != HazardDemoVerdict.None) ? 0 : 1);
            return;
        }
        next = 0;
        results.Clear();
        said.Clear();
        SceneManager.LoadScene(SceneManager.ActiveSceneIndex);
    }

    private string Summary()
    {
        int killed = results.Count(r => r.verdict == HazardDemoVerdict.Killed);
        int passed = results.Count(r => r.verdict == HazardDemoVerdict.Passed);
        int broke = results.Count(r => r.brokeLogs);
        return string.Create(CultureInfo.InvariantCulture,
            $"hazards: {results.Count} shown, {killed} killed the runner, {passed} let it pass, {results.Count - killed - passed} without a verdict, {broke} broke logs{ScriptFaults.SummarySuffix}");
    }

    private void Say(string line)
    {
        said.Add(line);
        if (Report) Console.WriteLine(line);
        else GameLog.Info(line);
    }

    /// <summary>Pines behind the lane, clear of every stop's hazard.</summary>
    private static readonly string[] Pines =
    [
        """{ "kind": "pine", "position": [-4, 0, -49.2] }""",
        """{ "kind": "pine", "position": [5, 0, -48.6], "scale": 1.2 }""",
        """{ "kind": "pine", "position": [30, 0, -49.4], "small": true }""",
        """{ "kind": "pine", "position": [38, 0, -48.7], "scale": 1.3 }""",
    ];

    /// <summary>The stop as a level: the land under it, a few pines behind, and its own entries.</summary>
    private static LevelDefinition Stretch(HazardDemoCase stop)
    {
        var entries = new List<string>(Land(stop));
        entries.AddRange(Pines);
        if (stop.Entries.Length > 0) entries.Add(stop.Entries);
        var json = """{ "name": "hazard gallery", "length": 70, "start": [0, 0.05], "middle": [1, 0.05], "entries": [""" + "\n"
                   + string.Join(",\n", entries) + "\n] }";
        var result = LevelLoader.Parse("hazard gallery: " + stop.Name, Encoding.UTF8.GetBytes(json), LevelKindRegistry.Default);
        return result.Level ?? throw new InvalidOperationException(string.Join("\n", result.Errors));
    }

    private static IEnumerable<string> Land(HazardDemoCase stop) => stop.Ground switch
    {
        HazardDemoGround.Water =>
        [
            Ground(-30f, stop.From + 30f),
            $$"""{ "kind": "water", "id": "{{RiverId}}", "position": [{{F(stop.From)}}, -0.35], "width": {{F(stop.To - stop.From)}}, "depth": 4 }""",
            $$"""{ "kind": "killVolume", "position": [{{F((stop.From + stop.To) * 0.5f)}}, -2.2], "size": [{{F(stop.To - stop.From)}}, 1, 8] }""",
            Ground(stop.To, 70f - stop.To),
        ],
        HazardDemoGround.Gap =>
        [
            Ground(-30f, stop.From + 30f),
            $$"""{ "kind": "killVolume", "position": [{{F((stop.From + stop.To) * 0.5f)}}, -6.5], "size": [{{F(stop.To - stop.From + 0.4f)}}, 1, 8] }""",
            $$"""{ "kind": "ground", "position": [{{F(stop.From - 0.5f)}}, -7.5], "width": {{F(stop.To - stop.From + 1f)}}, "noGrass": true }""",
            Ground(stop.To, 70f - stop.To),
        ],
        _ => [Ground(-30f, 100f)],
    };

    private static string Ground(float x, float width) => $$"""{ "kind": "ground", "position": [{{F(x)}}, 0], "width": {{F(width)}} }""";

    private static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
