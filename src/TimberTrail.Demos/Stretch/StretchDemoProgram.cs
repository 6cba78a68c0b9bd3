using System.Numerics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Demos.Stretch;

/// <summary>
/// What the stretch's level events call and where, one cycle of it: platforms with crows, cruising and then leaping
/// sharks, a cave stretch whose sections roll one way and then the other, platforms again with leaping sharks and crows
/// from behind. Every kind appears within the first minute, so a long run repeats only what it has already shown.
/// The cycle repeats while the run has time for another; then the finish is called.
/// </summary>
public sealed class StretchDemoProgram
{
    /// <summary>
    /// Units of run in one cycle, and about the game seconds it takes: 82 on a well-drawn road, a few more for a cycle
    /// whose runner is held up now and then, and the first half a minute more for the flat start and the finish.
    /// </summary>
    public const float CycleLength = 420f;
    public const float OneCycleSeconds = 84f;
    public const float FinishRoom = 30f;

    /// <summary>Run a level-event zone covers from its place on: the farthest a runner is put ahead, and a little more.</summary>
    public const float ZoneReach = 14f;

    private static readonly (float at, string call)[] Cycle =
    [
        (0f, "SpawnPlatforms"),
        (1f, "SpawnBirds(false)"),
        (2f, "SpawnSharks"),
        (40f, "SpawnFishs"),
        // A stretch of open sea before the caves brings the road back down to the height the caves begin at.
        (118f, "StopAllSpawns"),
        (141f, "SpawnCaves(7, 0, 0.4, 3)"),
        (195f, "ChangeCaveRotAndY(-7, 0)"),
        (250f, "StopCaves"),
        (262f, "SpawnPlatforms"),
        (263f, "SpawnFishs"),
        (264f, "SpawnBirds(true)"),
        (360f, "StopAllSpawns"),
    ];

    private readonly float startX;
    private readonly int cycles;

    public StretchDemoProgram(float startX, float seconds)
    {
        this.startX = startX;
        // Only whole cycles that fit: a runner held up now and then takes a little longer than a cycle at full speed.
        cycles = Math.Max(1, (int)(seconds / OneCycleSeconds));
    }

    public int Cycles => cycles;

    /// <summary>Where the finish is called, after the last cycle's last event.</summary>
    public float FinishAt => startX + (cycles - 1) * CycleLength + Cycle[^1].at + FinishRoom;

    /// <summary>The level-event zones of cycle <paramref name="k"/>, under <paramref name="parent"/>; the last cycle ends with the finish.</summary>
    public void PlaceCycle(Scene scene, SceneObject parent, int k, float z)
    {
        float origin = startX + k * CycleLength;
        foreach (var (at, call) in Cycle) Zone(scene, parent, origin + at, z, call);
        if (k == cycles - 1) Zone(scene, parent, FinishAt, z, "SpawnFinish");
    }

    public float CycleStart(int k) => startX + k * CycleLength;

    private static void Zone(Scene scene, SceneObject parent, float x, float z, string call)
    {
        var zone = scene.Create("Level event " + call, parent);
        zone.Position = new Vector3(x, 2f, z);
        zone.Layer = CollisionLayers.Zones;
        // The zone reaches forward over as much run as the director may put a held-up runner ahead, so a runner set
        // down beyond the event's place still sets it off, and sets it off where it lands.
        zone.AddScript(new BoxCollider { Size = new Vector3(ZoneReach, 40f, 8f), Center = new Vector3(ZoneReach * 0.5f - 0.5f, 0f, 0f), isTrigger = true });
        zone.AddScript(new LevelEventZone { call = LevelEventCalls.Parse(call) });
    }
}
