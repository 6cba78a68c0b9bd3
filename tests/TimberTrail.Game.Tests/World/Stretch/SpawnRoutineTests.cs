/*
 * Runs the spawner's routines in a StretchWorld and checks what they place, where, when and how
 * many. A test starts a routine, lets time pass with Step or plain ticks, then reads the placed
 * objects back by name or from the spawner's Tally. Step moves the runner before it ticks, so a
 * routine sees the new position. Random values come from GameRandom, and tests that need a known
 * draw reseed it just before the routine uses it. OnSpawned and onePlatformOnly are static on
 * Spawner, so they are set after the world is built and before the routine starts.
 */
using System.Numerics;
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.World;
using TimberTrail.Game.World.Stretch;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Tests.World.Stretch;

public class SpawnRoutineTests
{
    [Fact]
    public void ThePlatformRoutineRaisesItsNotificationOnItsFirstStepBeforeAnyPlatformAndOnEveryStepAfter()
    {
        var w = new StretchWorld(road: true);
        // The -1 tells a notification that never came from one that came with no platform about,
        // which gives 0.
        int raised = 0, platformsWhenFirstRaised = -1;
        Spawner.OnSpawned.Add(() =>
        {
            if (raised++ == 0) platformsWhenFirstRaised = w.Spawned("platform").Count;
        });
        w.Spawner.SpawnPlatforms();
        // No tick has passed, so the routine's first step runs inside SpawnPlatforms itself. The
        // five steps that follow bring the count to 6.
        Assert.Equal((1, 0), (raised, platformsWhenFirstRaised));
        for (int i = 0; i < 5; i++) w.Step(dx: 0f);
        Assert.Equal(6, raised);
        // The runner standing still passes the gate once, on the second step.
        Assert.Equal(2, w.Spawned("platform").Count);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void EachPlatformStepPlacesTwoPlatformsOrOneWhenToldTo(bool onePlatformOnly, int perStep)
    {
        var w = new StretchWorld(road: true);
        Spawner.onePlatformOnly = onePlatformOnly;
        w.Spawner.SpawnPlatforms();
        for (int i = 0; i < 8; i++) w.Step();
        // Moving on by 1 opens the gate at each of the eight steps, which makes 16 platforms or 8.
        // The scene and the Tally agree only while none has been taken back.
        Assert.Equal(8 * perStep, w.Spawned("platform").Count);
        Assert.Equal(8 * perStep, w.Spawner.Tally.Platforms);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void WithTheRunnerAtZeroInTheBandZeroToTenTheFirstPlatformLiesAtOneAndTheSecondBetweenFourAndTen(int seed)
    {
        var w = new StretchWorld(road: true, bottom: 0f, top: 10f);
        GameRandom.Reseed(seed);
        w.Player.Position = Vector3.Zero;
        w.Spawner.SpawnPlatforms();
        w.Step();
        var heights = w.Spawned("platform").Select(p => p.Position.Y).ToList();
        Assert.Equal(2, heights.Count);
        Assert.Equal(1f, heights[0]);
        Assert.InRange(heights[1], 4f, 10f);
        // Distances are taken from the runner's place after the step, because Step moves the
        // runner first and the platforms are laid from there.
        var xs = w.Spawned("platform").Select(p => p.Position.X - w.Player.Position.X).ToList();
        Assert.Equal(15f, xs[0], 3);
        Assert.InRange(xs[1], 15f, 15f + Spawner.offset);
    }

    [Fact]
    public void SetBigsSwitchesThePlatformsToTheBigOnes()
    {
        var w = new StretchWorld(road: true);
        Spawner.onePlatformOnly = true;
        w.Spawner.SpawnPlatforms();
        w.Step();
        // Called while the routine is running: the next step must use the big platforms without a
        // restart.
        w.Spawner.SetBigs();
        w.Step();
        Assert.Equal((1, 1), (w.Spawned("platform").Count, w.Spawned("big platform").Count));
    }

    /// <summary>Reseeds and places the runner so that the bird step's first draw makes its height exactly 2.75.</summary>
    private static void BirdHeightWillBe(StretchWorld w, float a)
    {
        GameRandom.Reseed(5);
        // Takes the same draw the bird step will take, so that the runner's height can be chosen
        // to make the sum come out at a.
        float r = GameRandom.Range(-1.5f, 2f);
        float y = a - r;
        // Rounding can leave y + r a hair off a, and the split is tested by exact equality, so y
        // is nudged one representable float at a time until the sum fits.
        for (int i = 0; i < 16 && y + r != a; i++) y = y + r < a ? MathF.BitIncrement(y) : MathF.BitDecrement(y);
        Assert.Equal(a, y + r);
        // Rewinds the sequence, so the bird step gets r again as its first draw.
        GameRandom.Reseed(5);
        w.Player.Position = new Vector3(w.Player.Position.X, y, 0f);
    }

    /// <summary>
    /// Exactly 2.75 gives one bird; 2.5 below it and 3 above it both give two.
    /// </summary>
    [Theory]
    [InlineData(2.75f, 1)]
    [InlineData(2.5f, 2)]
    [InlineData(3f, 2)]
    public void ABirdStepAtTheSplitHeightSpawnsOneBirdElseTwo(float a, int birds)
    {
        var w = new StretchWorld();
        w.World.Tick();
        w.Spawner.SpawnBirds(fromBack: false);
        w.Player.Position += Vector3.UnitX;
        // Comes after the runner's move and right before the ticks: the helper keeps the runner's
        // x, and any draw in between would use up the prepared value.
        BirdHeightWillBe(w, a);
        w.World.Tick(2);
        Assert.Equal(birds, w.Spawned("bird").Count);
        Assert.Equal(a, w.Spawned("bird")[0].Position.Y);
    }

    [Fact]
    public void FromBackOnlyTheFirstBirdIsTurnedAroundAndBothComeFromBehind()
    {
        var w = new StretchWorld();
        w.World.Tick();
        w.Player.Position = new Vector3(50f, 0f, 0f);
        w.Spawner.SpawnBirds(fromBack: true);
        w.World.Tick(2);
        var birds = w.Spawned("bird");
        Assert.Equal(2, birds.Count);
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared; close to 1 means the same facing.
        Assert.True(MathF.Abs(Quaternion.Dot(turned, birds[0].Rotation)) > 0.9999f);
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, birds[1].Rotation)) > 0.9999f);
        Assert.Equal(45f, birds[0].Position.X, 3);
        // Both birds are placed from 5 behind the runner, at 50 - 5 = 45. The first lies exactly
        // there, the second up to birdoffset to either side.
        Assert.InRange(birds[1].Position.X, 50f - 5f - Spawner.birdoffset, 50f - 5f + Spawner.birdoffset);
    }

    [Fact]
    public void TheFishRoutineSpawnsNothingInItsFirstTwoSecondsThenALeapingSharkAndATrailCoin()
    {
        var w = new StretchWorld();
        w.World.Tick();
        w.Spawner.SpawnFishs();
        // 59 steps of two ticks make 118 ticks, about 1.97 s at 60 ticks a second, just short of
        // the two seconds. The three steps below reach about 2.07 s, with the runner standing
        // still.
        for (int i = 0; i < 59; i++) w.Step(dx: 0.1f);
        Assert.Empty(w.Spawned("sharkattack"));
        Assert.Equal(0, w.Spawner.SpawnedItems);
        for (int i = 0; i < 3; i++) w.Step(dx: 0f);
        var shark = Assert.Single(w.Spawned("sharkattack"));
        Assert.Equal(-3.5f, shark.Position.Y);
        Assert.Single(w.Spawned("coin"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void ASharkRoutineStartedAtTSpawnsItsFirstSharkAtTPlusFourFiveOrSix(int seed)
    {
        var w = new StretchWorld();
        w.World.RunFor(0.5f);
        GameRandom.Reseed(seed);
        // Draws the wait ahead of the routine; the upper bound of an integer range is left out, so
        // it is 4, 5 or 6. The second reseed lets the routine draw the same number.
        int expected = GameRandom.Range(4, 7);
        GameRandom.Reseed(seed);
        float t = GameTime.Time;
        w.Spawner.SpawnSharks();
        while (w.Spawned("shark").Count == 0 && GameTime.Time < t + 8f) w.World.Tick();
        // The shark can only appear on a tick, so it may come up to a tick and a half late but
        // never early.
        Assert.InRange(GameTime.Time - t, expected, expected + 1.5f / 60f);
        Assert.Contains(expected, new[] { 4, 5, 6 });
        Assert.Equal(new Vector3(w.Player.Position.X + 12f, -1.8f, 0f), w.Spawned("shark")[0].Position);
    }

    [Fact]
    public void TrailCoinsLieTenToFourteenUnitsOfRunApart()
    {
        var w = new StretchWorld();
        w.World.Tick();
        w.Spawner.SpawnBirds(fromBack: false);
        for (int i = 0; i < 40; i++) w.Step(dx: 1f);
        var xs = w.Spawned("coin").Select(c => c.Position.X).ToList();
        // Three coins give the loop at least two gaps to check; with fewer than two it would pass
        // without checking anything.
        Assert.True(xs.Count >= 3);
        for (int i = 1; i < xs.Count; i++) Assert.InRange(xs[i] - xs[i - 1], 10f, 14.01f);
    }

    [Fact]
    public void TheCaveRoutineSwitchesTheRoadOffAndStacksItsSectionsByTheHeightStepWithTheRoll()
    {
        var w = new StretchWorld(road: true);
        w.World.Tick();
        w.Spawner.SpawnCaves(rot: 12, difY: 1, closer: 0f, density: 0);
        Assert.True(w.Road!.deActivated);
        // Each step of 15.5 is more than the 15 units between sections, so each one places exactly
        // one, a height step of 1 above the last.
        for (int i = 0; i < 3; i++) w.Step(dx: 15.5f);
        var sections = w.Spawned("cave");
        Assert.Equal([5f, 6f, 7f], sections.Select(s => s.Position.Y));
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 12f * MathF.PI / 180f);
        Assert.All(sections, s => Assert.True(MathF.Abs(Quaternion.Dot(roll, s.Rotation)) > 0.9999f));
        Assert.Equal(3, w.Spawned("caveBG").Count);
        // Changes the running routine: the next section continues from the last height, 7 - 2 = 5,
        // and does not start over at 5 by a reset.
        w.Spawner.ChangeCaveRotAndY(0, -2);
        w.Step(dx: 15.5f);
        Assert.Equal(5f, w.Spawned("cave")[^1].Position.Y);
    }

    [Fact]
    public void ACaveSectionsRocksAreCopiesStockedWithTheRoutineAndTakenBackOnceLeftBehindSoALongCaveMakesNoMore()
    {
        var w = new StretchWorld(road: true);
        var rock = new Template("cave rock", () =>
        {
            var made = new SceneObject("cave rock");
            made.AddScript<SpawnLeash>();
            return made;
        });
        w.Spawner.cave = new Template("cave", () =>
        {
            var section = new SceneObject("cave");
            var objects = new CaveObjects();
            objects.rocks.Add(rock);
            for (int i = 0; i < 3; i++) objects.locs.Add(PrefabParts.Child(section, "spot " + i, new Vector3(i * 3f, 0f, 0f)));
            section.AddScript(objects);
            return section;
        });
        // The same template is in each section's rocks and in caveRocks, so the copies stocked at
        // the start are of the kind the sections ask for.
        w.Spawner.caveRocks.Add(rock);
        w.World.Tick();
        w.Spawner.SpawnCaves(rot: 0, difY: 0, closer: 0f, density: 2);
        // Counted before any step, so the stock has to be made by SpawnCaves itself:
        // StockedCaveParts sections' worth at 2 rocks each.
        int stocked = AllNamed(w, "cave rock");
        Assert.Equal(Spawner.StockedCaveParts * 2, stocked);

        // Two minutes of a runner's pace, a section every 15 units, each left behind long before the next few come.
        for (int step = 0; step < 2 * 60 * 33; step++) w.Step(dx: 0.12f);
        // 3960 steps of 0.12 are about 475 units, or some 31 sections. This check makes sure that
        // enough of them came for the rocks to be used again and again.
        Assert.True(w.Spawner.Tally.CaveSections > 20, $"{w.Spawner.Tally.CaveSections} sections");
        // Copies that are switched off count too, so an equal number means that no rock was made
        // beyond the stock.
        Assert.Equal(stocked, AllNamed(w, "cave rock"));
        Assert.InRange(w.Spawned("cave rock").Count, 2, stocked);
    }

    /// <summary>Every object of that name at the scene's root, in play or kept switched off.</summary>
    private static int AllNamed(StretchWorld w, string name) => w.Scene.Roots.Count(r => r.Name == name && !r.IsDestroyed);

    /// <summary>What the routines place, by template name, and how many of each may be about at once.</summary>
    private static readonly Dictionary<string, int> Ceilings = new()
    {
        ["bird"] = Spawner.MostBirds, ["coin"] = Spawner.MostCoins, ["platform"] = Spawner.MostPlatforms,
        ["sharkattack"] = Spawner.MostSharks, ["bear"] = Spawner.MostItems, ["wolf"] = Spawner.MostItems, ["rock"] = Spawner.MostItems,
    };

    [Theory]
    [InlineData("SpawnBirds(true)")]
    [InlineData("SpawnBirds(false)")]
    [InlineData("SpawnPlatforms")]
    [InlineData("SpawnFishs")]
    public void WhatARoutineHasAboutStaysBoundedHoweverLongItRunsEvenWhenNothingIsLeftBehind(string call)
    {
        var w = new StretchWorld(road: true);
        w.World.Tick();
        var start = TimberTrail.Game.Content.Levels.LevelEventCalls.Parse(call);
        // The call is parsed from its text form, as a level event, and Prepare runs before Invoke.
        start.Prepare();
        start.Invoke();
        var most = new Dictionary<string, int>();
        const float dx = 0.12f; // a runner's 3.6 units a second, one routine step at a time
        // Two minutes of game with the default wait distance of 0, every placed thing keeping pace with the runner as
        // a crow flying along with it does: the leash never lets go of any of them.
        for (int step = 0; step < 2 * 60 * 33; step++)
        {
            // Moves each placed object along with the runner by the same dx, so the distance
            // between them never grows and only the ceilings can hold the numbers down.
            foreach (var root in w.Scene.Roots)
                if (Ceilings.ContainsKey(root.Name)) root.Position += new Vector3(dx, 0f, 0f);
            w.Step(dx);
            // Keeps the highest count seen at any step, since a count taken only at the end would
            // miss a passing excess.
            foreach (var name in Ceilings.Keys) most[name] = Math.Max(most.GetValueOrDefault(name), w.Spawned(name).Count);
        }
        foreach (var (name, ceiling) in Ceilings) Assert.True(most[name] <= ceiling, $"{most[name]} of {name} about at once, more than {ceiling}");
        // Without this, a routine that placed nothing would pass all the ceilings.
        Assert.Contains(most, kind => kind.Value > 0);
    }

    [Fact]
    public void StopAllSpawnsKeepsTheCavesSwitchOnAndStopCavesClearsIt()
    {
        var w = new StretchWorld(road: true);
        w.World.Tick();
        w.Spawner.SpawnCaves(0, 0, 0f, 0);
        w.Spawner.SpawnPlatforms();
        w.Spawner.StopAllSpawns();
        // Taken after the stop. The four steps of 16 that follow each exceed the 15 units between
        // cave sections, so a routine still running would raise the sum.
        int before = w.Spawner.Tally.Platforms + w.Spawner.Tally.CaveSections;
        for (int i = 0; i < 4; i++) w.Step(dx: 16f);
        Assert.Equal(before, w.Spawner.Tally.Platforms + w.Spawner.Tally.CaveSections);
        // Stopping the routines does not give the road back: it stays switched off until StopCaves
        // is called.
        Assert.True(w.Road!.deActivated);
        w.Spawner.StopCaves();
        Assert.False(w.Road.deActivated);
    }

    /// <summary>The places of the platforms a seeded stretch lays over eight steps, with other draws of the game between them or not.</summary>
    private static List<Vector3> PlatformsLaid(int seed, int drawsBetweenSteps)
    {
        var w = new StretchWorld(road: true);
        // Seeded after the world is built and before the routine starts, so draws made while
        // building cannot affect the result.
        GameRandom.Reseed(seed);
        w.Spawner.SpawnPlatforms();
        for (int i = 0; i < 8; i++)
        {
            // A crow's caw, a log's breaking sound: draws of the game that a road drawn differently makes more or fewer of.
            for (int d = 0; d < drawsBetweenSteps; d++) GameRandom.Range(0f, 1f);
            w.Step();
        }
        return w.Spawned("platform").ConvertAll(p => p.Position);
    }

    /// <summary>
    /// Three extra draws at each of eight steps move the shared sequence on by 24. The places can
    /// match only if the platforms do not depend on how far that sequence has got.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void ASeededStretchLaysTheSamePlatformsWhateverElseTheGameDraws(int seed) =>
        Assert.Equal(PlatformsLaid(seed, 0), PlatformsLaid(seed, 3));
}
