/*
 * Feeds the stretch through loops that run until something stops them. Each public method stocks
 * the pools of what its loop will place and hands back an iterator, whose body starts only when it
 * is first stepped. The platform, cave, bird and fish loops compare the runner's X with a gate and
 * move the gate forward before placing; the shark loop goes by time alone. Placing goes through
 * Place, which gives null at a kind's ceiling, so the tally counts what really appeared. The loops
 * share one seeded source, so changing the number or order of draws changes what a seed replays.
 */
using System.Collections;
using System.Numerics;
using TimberTrail.Game.World.Stretch;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.World;

/// <summary>
/// The spawner's five routines. They step every 0.03 s of scaled time, not every frame, and each spawns only once the
/// runner has passed its distance gate; the wait distances are the throttle. They are public so that a level event
/// can make the one it starts with the level (see <c>LevelEventCall.Prepare</c>).
/// </summary>
public sealed partial class Spawner
{
    public const float StepPeriod = 0.03f;
    public const float AheadOfRunner = 15f;
    public const float FishQuietTime = 2f;
    public const float BirdAhead = 12f, BirdBehind = 5f;
    /// <summary>Height where a crow's second companion would have no room on either side.</summary>
    public const float BirdSplitHeight = 2.75f;
    public const float CaveStep = 15f;
    public const float FirstCaveHeight = 4f;
    public const float SharkDepth = -1.8f, SharkAttackDepth = -3.5f;

    private static readonly WaitForSeconds StepWait = new(StepPeriod);
    private static readonly WaitForSeconds FishQuietWait = new(FishQuietTime);
    // A wait's length is read when it is yielded, so one serves every shark routine and none is made mid-run.
    private readonly WaitForSeconds sharkWait = new(4f);
    private static readonly Quaternion HalfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>
    /// Copies of each template a routine places, made with the routine (a level's are made while it loads): about what
    /// a level's stretch has about at once, so its frames of play seldom clone one.
    /// </summary>
    public const int StockedPlatforms = 6, StockedGoods = 4, StockedCoins = 4, StockedBirds = 4, StockedSharks = 2, StockedCaveParts = 4;

    /// <summary>
    /// Not an iterator itself, so the stocking runs at the call; a yield in this body would put it
    /// off to the first step.
    /// </summary>
    public IEnumerator SpawnObject()
    {
        // A level may switch to the big platforms at any point of its stretch.
        StockPlatformsOf(rocks);
        StockPlatformsOf(rocksBig);
        // The loop itself places no coins, animals or rocks; GiveStuff does when a platform asks,
        // from these same pools.
        StockCoins();
        PoolOf(bear, goods)?.Stock(StockedGoods);
        PoolOf(wolf, goods)?.Stock(StockedGoods);
        PoolOf(rock, goods)?.Stock(StockedGoods);
        return PlatformRoutine();
    }

    private void StockPlatformsOf(List<Template> list)
    {
        // Stock counts every copy a pool has made, so a template in both lists, or a routine made
        // twice, adds no second batch.
        for (int i = 0; i < list.Count; i++) PoolOf(list[i], platforms)?.Stock(StockedPlatforms);
    }

    private void StockCoins() => PoolOf(coin, coins)?.Stock(StockedCoins);

    private IEnumerator PlatformRoutine()
    {
        // Low enough that the gate starts open. The first pass still only raises the notification,
        // and the first platform comes a step later.
        float dist = -9999f;
        bool firstStep = true;
        while (true)
        {
            if (!firstStep && GetPlayer() is { } p && p.Position.X > dist)
            {
                var at = p.Position;
                // Measured from where the runner is now, not from the old gate, so a late step
                // causes no burst of catching up. At a wait of 0 any forward movement opens it
                // again by the next step.
                dist = at.X + cliffWaitDist;
                PlatformStep(at);
            }
            firstStep = false;
            // Raised on steps that place nothing too, so a call does not tell listeners that a
            // platform was made.
            RaiseSpawned();
            yield return StepWait;
        }
    }

    private void PlatformStep(Vector3 at)
    {
        float y = at.Y + GameRandom.Stretch.Range(-0.33f * platformYOffset, platformYOffset);
        // Keeps the first platform 1 inside the limits that UpdateLimits copied from the road.
        // With limits 0 and 6 and an offset of 1, a runner at 5 draws 4.67 to 6, and whatever
        // exceeds 5 becomes 5.
        if (y < bottomY + 1f) y = bottomY + 1f;
        else if (y > topY - 1f) y = topY - 1f;
        var list = useBigs ? rocksBig : rocks;
        // The list in use must not be empty, as any index into it would throw. The arguments are
        // drawn before Place looks at the ceiling, so a refused platform still uses up its draws.
        PlacePlatform(list[GameRandom.Stretch.Range(0, list.Count)], new Vector3(at.X + AheadOfRunner, y, at.Z));
        if (onePlatformOnly) return;

        float mid = (bottomY + topY) * 0.5f;
        if (y == mid) return;
        // The second platform takes the side with more room. With limits 0 and 6 and a distance of
        // 3, a first one at 4 gives 0 to 1, and one at 2 gives 5 to 6.
        float y2 = y > mid ? GameRandom.Stretch.Range(bottomY, y - distFromCliff) : GameRandom.Stretch.Range(y + distFromCliff, topY);
        var second = list[GameRandom.Stretch.Range(0, list.Count)];
        PlacePlatform(second, new Vector3(at.X + AheadOfRunner + GameRandom.Stretch.Range(0f, offset), y2, at.Z));
    }

    private void PlacePlatform(Template template, Vector3 at)
    {
        if (Place(template, at, template.Rotation, platforms) != null) Tally.Platforms++;
    }

    public IEnumerator SpawnCave(int rot, int difY, float closer, int density)
    {
        PoolOf(cave, caveParts)?.Stock(StockedCaveParts);
        PoolOf(caveBG, caveParts)?.Stock(StockedCaveParts);
        for (int i = 0; i < caveRocks.Count; i++) CaveRockPool(caveRocks[i]).Stock(StockedCaveParts * density);
        return CaveRoutine(rot, difY, closer, density);
    }

    private IEnumerator CaveRoutine(int rot, int difY, float closer, int density)
    {
        var road = RoadManager.Instance;
        // Happens at the first step, so a routine made during loading leaves the road alone until
        // it runs. The loop never clears this; StopCaves is what calls the road's StartAgain.
        if (road != null) road.deActivated = true;
        float oldposY = FirstCaveHeight;
        float dist = -9999f;
        // Starting values only: the loop reads the fields, so ChangeCaveRotAndY takes effect from
        // the next section, but a change made before this point is overwritten.
        caveRotation = rot;
        cavedifY = difY;
        yield return StepWait;
        while (true)
        {
            if (GetPlayer() is { } p && p.Position.X > dist)
            {
                var at = p.Position;
                dist = at.X + CaveStep;
                // The first section is already one step away from the starting height: with
                // cavedifY at -2 the heights run 2, 0, -2.
                var b = new Vector3(at.X, oldposY + cavedifY, at.Z);
                CaveSection(b, closer, density);
                oldposY += cavedifY;
            }
            yield return StepWait;
        }
    }

    private void CaveSection(Vector3 b, float closer, int density)
    {
        if (cave != null)
        {
            var section = Place(cave, b + Vector3.UnitX * (25f + GameRandom.Stretch.Range(-1f, 1f)), cave.Rotation, caveParts);
            // At the ceiling the rocks and the backdrop are skipped as well, while the caller
            // still moves its gate and height on.
            if (section == null) return;
            // The angle is in degrees. Place has just set the template's own rotation, so turns do
            // not add up on a reused copy.
            section.Rotate(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, caveRotation * (MathF.PI / 180f)), local: false);
            section.GetComponent<CaveObjects>()?.SpawnObject(closer, density, this);
            Tally.CaveSections++;
        }
        // The backdrop shares the ceiling of the sections but is not tallied.
        if (caveBG != null)
            Place(caveBG, b + Vector3.UnitX * (37f + GameRandom.Stretch.Range(-3f, 3f)) + Vector3.UnitZ * 15f - Vector3.UnitY * 10f, caveBG.Rotation, caveParts);
    }

    public IEnumerator BirdSpawner(bool fromBack)
    {
        StockBirds();
        StockCoins();
        return BirdRoutine(fromBack);
    }

    private void StockBirds() => PoolOf(bird, birds)?.Stock(StockedBirds);

    private IEnumerator BirdRoutine(bool fromBack)
    {
        float dist = -9999f;
        yield return StepWait;
        while (true)
        {
            if (GetPlayer() is { } p)
            {
                var at = p.Position;
                if (at.X > dist)
                {
                    dist = at.X + birdWaitDist;
                    BirdStep(at, fromBack);
                }
                // Outside the bird gate, because the trail keeps its own in coinDist.
                CoinTrailStep(at);
            }
            yield return StepWait;
        }
    }

    private void BirdStep(Vector3 at, bool fromBack)
    {
        float a = at.Y + GameRandom.Stretch.Range(-1.5f, 2f);
        var turn = bird?.Rotation ?? Quaternion.Identity;
        if (fromBack) PlaceBird(new Vector3(at.X - BirdBehind, a, at.Z), turn * HalfTurn);
        else PlaceBird(new Vector3(at.X + BirdAhead, a, at.Z), turn);

        if (a == BirdSplitHeight) return;
        // Splitting at 2.75 keeps both ranges the right way round: a bird at 4 gets a companion
        // between -1 and 1, one at 2 between 5 and 6.5.
        float y2 = a > BirdSplitHeight ? GameRandom.Stretch.Range(-1f, a - 3f) : GameRandom.Stretch.Range(a + 3f, 6.5f);
        float s = GameRandom.Stretch.Range(-birdoffset, birdoffset);
        // With birdoffset at 4 the companion is 1 to 9 behind the runner, or 8 to 16 ahead.
        PlaceBird(new Vector3(fromBack ? at.X - (BirdBehind + s) : at.X + BirdAhead + s, y2, at.Z), turn);
    }

    private void PlaceBird(Vector3 at, Quaternion turn)
    {
        if (Place(bird, at, turn, birds) != null) Tally.Birds++;
    }

    public IEnumerator FishSpawner()
    {
        PoolOf(sharkattack, sharks)?.Stock(StockedSharks);
        StockBirds();
        StockCoins();
        return FishRoutine();
    }

    private IEnumerator FishRoutine()
    {
        float dist = -9999f;
        yield return FishQuietWait;
        yield return StepWait;
        while (true)
        {
            if (GetPlayer() is { } p)
            {
                var at = p.Position;
                if (at.X > dist)
                {
                    dist = at.X + FishWaitDist;
                    FishStep(at);
                }
                CoinTrailStep(at);
            }
            yield return StepWait;
        }
    }

    private void FishStep(Vector3 at)
    {
        // The rotation is worked out before Place can turn down a missing template, hence the
        // fallback.
        if (Place(sharkattack, new Vector3(at.X + 10f + GameRandom.Stretch.Range(-1f, 3f), SharkAttackDepth, at.Z), sharkattack?.Rotation ?? Quaternion.Identity, sharks) != null)
            Tally.Sharks++;
        if (GameRandom.Stretch.Range(0, 2) == 0)
            PlaceBird(new Vector3(at.X + 10f + GameRandom.Stretch.Range(-1.5f, 1.5f), 6.37f + GameRandom.Stretch.Range(0f, 0.5f), at.Z), bird?.Rotation ?? Quaternion.Identity);
    }

    /// <summary>Trail coins 10 to 14 units of run apart; the bird and fish routines share the one trail.</summary>
    private void CoinTrailStep(Vector3 at)
    {
        // A field rather than a local, so with both loops running, whichever gets here first
        // places the coin and shuts the gate for the other.
        if (at.X <= coinDist) return;
        coinDist = at.X + 5f + GameRandom.Stretch.Range(5f, 9f);
        if (Place(coin, new Vector3(at.X + BirdAhead, GameRandom.Stretch.Range(-0.6f, 5.4f), at.Z), bird?.Rotation ?? Quaternion.Identity, coins) != null)
            CoinSpawned();
    }

    public IEnumerator SharkSpawner()
    {
        PoolOf(shark, sharks)?.Stock(StockedSharks);
        return SharkRoutine();
    }

    private IEnumerator SharkRoutine()
    {
        while (true)
        {
            // Whole numbers with the upper end left out: 4, 5 or 6 seconds. It must be set before
            // the yield, which reads it.
            sharkWait.Seconds = GameRandom.Stretch.Range(4, 7);
            yield return sharkWait;
            // Without a runner the turn is lost, and a fresh wait is drawn.
            if (GetPlayer() is not { } p) continue;
            var at = p.Position;
            if (Place(shark, new Vector3(at.X + BirdAhead, SharkDepth, at.Z), shark?.Rotation ?? Quaternion.Identity, sharks) != null)
                Tally.Sharks++;
        }
    }
}
