using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Game.World.Stretch;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.World;

/// <summary>
/// The scene's generator of content ahead of the runner: platforms, caves, crows, sharks and a coin trail from its
/// routines, and on a new platform's request one coin, animal or rock. It does nothing by itself; level events start,
/// stop and finish it. Every draw comes from the game's seeded random source, so a seed replays a stretch exactly.
/// </summary>
public sealed partial class Spawner : Script
{
    public enum Spawned { platform = 0, bird = 1, fish = 2, cave = 3, stopAll = 4, end = 5 }

    public delegate void SpawnEvent();

    /// <summary>One list of listeners for the whole game; the platform routine raises it on every step.</summary>
    public static readonly SpawnListeners OnSpawned = new();

    public static float offset = 4f;
    public static float birdoffset = 4f;

    /// <summary>Height under which platforms may carry items; the sky bird soars above it.</summary>
    public static float yLimit = 5f;

    public static bool onePlatformOnly;
    public static float distFromCliff = 3f;
    public static float platformYOffset = 1f;
    public static float cliffWaitDist;
    public static float birdWaitDist;
    public static float FishWaitDist;
    public static int animalProb = 4;

    /// <summary>The tuning values as at program start, and no listeners: for a process that plays several runs apart.</summary>
    public static void ResetStatics()
    {
        offset = 4f;
        birdoffset = 4f;
        yLimit = 5f;
        onePlatformOnly = false;
        distFromCliff = 3f;
        platformYOffset = 1f;
        cliffWaitDist = 0f;
        birdWaitDist = 0f;
        FishWaitDist = 0f;
        animalProb = 4;
        OnSpawned.Clear();
    }

    public const float CoinInterval = 5f;
    public const float FreeSpaceRadius = 0.85f;

    private static Spawner? instance;

    public static Spawner? Instance => SingletonLookup.Resolve(ref instance);

    public List<Template> rocks = new();
    public List<Template> rocksBig = new();
    public Template? cave;
    public Template? caveBG;
    /// <summary>The kinds of rock the cave sections scatter, kept as copies the way the platforms are.</summary>
    public List<Template> caveRocks = new();
    public Template? shark;
    public Template? bird;
    public Template? sharkattack;
    public Template? wolf;
    public Template? bear;
    public Template? coin;
    public Template? rock;
    public Text? items;
    public SceneObject? endObject;
    public SceneObject? finishCliff;

    private SceneObject? player;
    private float coinDist = -999f;
    private float coinTime;
    private int spawnedItems;
    private int mask = Layers.Mask(CollisionLayers.FreeSpace);
    private float bottomY, topY;
    private int caveRotation;
    private int cavedifY;
    private bool useBigs;

    private readonly Collider[] overlaps = new Collider[4];

    /// <summary>
    /// How many of each kind may be about at once: above what the endless stretch, with its wait distances, ever has,
    /// so there the ceilings never bite; a routine left at the default wait of 0 reaches them within a second.
    /// </summary>
    public const int MostPlatforms = 24, MostCaveParts = 16, MostCaveRocks = 32, MostBirds = 16, MostSharks = 8, MostCoins = 16, MostItems = 16;

    private readonly LiveSpawns platforms = new(MostPlatforms);
    private readonly LiveSpawns caveParts = new(MostCaveParts);
    private readonly LiveSpawns birds = new(MostBirds);
    private readonly LiveSpawns sharks = new(MostSharks);
    private readonly LiveSpawns coins = new(MostCoins);
    private readonly LiveSpawns goods = new(MostItems);

    /// <summary>Kept copies of each template of platform and of cave, the parts of a stretch that hold no creature.</summary>
    private readonly Dictionary<Template, SpawnPool> pools = new(8);
    // Apart from the pools above: a cave's rock is the platforms' rolling rock, but no kind's ceiling holds it back.
    private readonly Dictionary<Template, SpawnPool> caveRockPools = new(2);

    /// <summary>What the spawner has placed since the scene loaded, by kind.</summary>
    public SpawnTally Tally { get; } = new();

    public int SpawnedItems => spawnedItems;

    /// <summary>Copies switched off and kept for reuse: roots of the scene, but out of play.</summary>
    public int KeptCopies => Spares(pools) + Spares(caveRockPools);

    private static int Spares(Dictionary<Template, SpawnPool> kept)
    {
        int spare = 0;
        foreach (var pool in kept.Values) spare += pool.Spare;
        return spare;
    }

    public float BottomY => bottomY;
    public float TopY => topY;
    public int CaveRotation => caveRotation;
    public int CaveDifY => cavedifY;

    protected override void Created() => player = Scene!.FindWithTag(Tags.Player);

    /// <summary>The running character; looked up on first use too, so a script's first frame never sees it unset.</summary>
    public SceneObject? GetPlayer()
    {
        if (player == null || player.IsDestroyed) player = Scene?.FindWithTag(Tags.Player);
        return player;
    }

    public void UpdateLimits()
    {
        var road = RoadManager.Instance;
        if (road == null) return;
        bottomY = road.bottomY;
        topY = road.topY;
        yLimit = topY - 0.5f;
    }

    /// <summary>Under the item height, or anywhere while a cave stretch has switched the road off.</summary>
    public bool IsWithinLimits(float y) => y < yLimit || (RoadManager.Instance?.deActivated ?? false);

    /// <summary>Free when at most one collider of the counted layers (the platform's own) is near the spot.</summary>
    public bool IsEmptySpace(Vector3 pos)
    {
        int found = Scene!.Physics.OverlapSphere(pos + Vector3.UnitY * 0.5f, FreeSpaceRadius, mask, overlaps, includeTriggers: true);
        if (found < 2) return true;
        GameLog.Info("no space");
        return false;
    }

    /// <summary>A coin at most every 5 s, else a bear, a wolf or a rock; true only when the roll placed nothing at all.</summary>
    public bool GiveStuff(SceneObject point)
    {
        var at = point.Position;
        var turn = point.Rotation;
        if (GameTime.Time > coinTime && IsEmptySpace(at))
        {
            if (Place(coin, at + Vector3.UnitY * 0.5f, turn, coins) != null) CoinSpawned();
            coinTime = GameTime.Time + CoinInterval;
            return false;
        }
        int a = GameRandom.Stretch.Range(0, animalProb);
        switch (a)
        {
            case 0:
                if (IsEmptySpace(at) && Place(bear, at, turn, goods) != null) Tally.Animals++;
                break;
            case 1:
            case 2:
                if (IsEmptySpace(at) && Place(wolf, at, turn, goods) != null) Tally.Animals++;
                break;
            case 3:
                if (Place(rock, at + Vector3.UnitY, turn, goods) != null) Tally.Rocks++;
                break;
            default:
                return true;
        }
        return false;
    }

    public void CoinSpawned()
    {
        spawnedItems++;
        items?.SetNumber(spawnedItems);
    }

    public void SpawnPlatforms() => StartRoutine(SpawnObject());

    public void SpawnBirds(bool fromBack) => StartRoutine(BirdSpawner(fromBack));

    public void SpawnFishs() => StartRoutine(FishSpawner());

    public void SpawnSharks() => StartRoutine(SharkSpawner());

    public void SpawnCaves(int rot, int difY, float closer, int density) => StartRoutine(SpawnCave(rot, difY, closer, density));

    public void ChangeCaveRotAndY(int rot, int y)
    {
        caveRotation = rot;
        cavedifY = y;
    }

    public void StopAllSpawns() => StopAllRoutines();

    public void StopCaves()
    {
        StopAllRoutines();
        RoadManager.Instance?.StartAgain();
    }

    public void SetBigs() => useBigs = true;

    public void SetEnd()
    {
        if (endObject == null || GetPlayer() is not { } p) return;
        endObject.Position = endObject.Position.SetXYZ(x: p.Position.X + 25f);
    }

    /// <summary>
    /// The finish cliff 21 ahead of the runner, its depth taken from the runner's plane: a depth fixed in the world
    /// would put it far off a plane that is not at zero.
    /// </summary>
    public void SpawnFinish()
    {
        if (finishCliff == null || GetPlayer() is not { } p) return;
        finishCliff.Position = new Vector3(p.Position.X + 21f, -1f, p.Position.Z + 1.8f);
        finishCliff.SetActive(true);
    }

    /// <summary>Raises the notification for whoever listens; what a platform step does after placing.</summary>
    public static void RaiseSpawned() => OnSpawned.Raise();

    /// <summary>
    /// A rock of a cave section at <paramref name="at"/>, a kept copy when there is one; uncounted, so a section has
    /// every rock its density asks for. A rock that leashes itself comes back to the copies once left behind.
    /// </summary>
    public void PlaceCaveRock(Template kind, Vector3 at)
    {
        var pool = CaveRockPool(kind);
        var placed = pool.Get(at, kind.Rotation);
        if (placed.GetComponent<SpawnLeash>() is { } leash) leash.Pool = pool;
    }

    private SpawnPool CaveRockPool(Template kind) => PoolIn(caveRockPools, kind, null, MostCaveRocks);

    /// <summary>The kept copies of <paramref name="template"/>, counted among the live ones of <paramref name="kind"/>.</summary>
    private SpawnPool? PoolOf(Template? template, LiveSpawns kind) => template == null ? null : PoolIn(pools, template, kind, kind.Capacity);

    private static SpawnPool PoolIn(Dictionary<Template, SpawnPool> kept, Template template, LiveSpawns? kind, int capacity)
    {
        if (!kept.TryGetValue(template, out var pool))
        {
            pool = new SpawnPool(template, kind, capacity);
            kept.Add(template, pool);
        }
        return pool;
    }

    /// <summary>
    /// A kept copy of the template back in play (a clone when none is kept), counted among the live ones of its kind;
    /// none while that kind is at its ceiling. Everything the spawner places goes back to its copies once left behind.
    /// </summary>
    private SceneObject? Place(Template? template, Vector3 at, Quaternion turn, LiveSpawns kind)
    {
        int slot = kind.FreeSlot();
        if (template == null || slot < 0) return null;
        var pool = PoolIn(pools, template, kind, kind.Capacity);
        var obj = pool.Get(at, turn);
        if (obj.GetComponent<ObstacleHandler>() is { } handler) handler.Pool = pool;
        else (obj.GetComponent<SpawnLeash>() ?? obj.AddScript<SpawnLeash>()).Pool = pool;
        kind.Fill(slot, obj);
        return obj;
    }
}
