/*
 * Checks level events from the text in a level file to their effect in the world. The first tests
 * parse sample levels and look at the resulting call or the load error. The later ones place a
 * LevelEventZone in a StretchWorld or invoke calls directly, and read the road, the spawner's
 * routines and the memory used. A call is parsed first, may be prepared ahead of time, and is then
 * invoked.
 */
using System.Numerics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Core;
using TimberTrail.Game.Tests.World.Stretch;
using TimberTrail.Game.World;

namespace TimberTrail.Game.Tests.Content.Levels;

public class LevelEventTests
{
    /// <summary>
    /// The event follows one sound entry, which is why the tests look for it at index 1. The call
    /// is pasted in as raw JSON, so callers supply their own quotes and can also pass something
    /// that is not a text, such as 12.
    /// </summary>
    private static LevelLoadResult WithEvent(string call) =>
        LevelSamples.Parse(LevelSamples.Level(LevelSamples.SoundEntries[0], "{ \"kind\": \"levelEvent\", \"id\": \"go\", \"position\": [5, 0], \"call\": " + call + " }"));

    /// <summary>
    /// Blanks around the call are ignored, and brackets may be left out when there are no
    /// arguments. Arguments arrive as floats, so true becomes 1.
    /// </summary>
    [Theory]
    [InlineData("\"SpawnPlatforms\"", "SpawnPlatforms", new float[0])]
    [InlineData("\" SpawnSharks() \"", "SpawnSharks", new float[0])]
    [InlineData("\"SpawnBirds(true)\"", "SpawnBirds", new[] { 1f })]
    [InlineData("\"SpawnCaves(-12, 1, 0.5, 6)\"", "SpawnCaves", new[] { -12f, 1f, 0.5f, 6f })]
    [InlineData("\"ChangeCaveRotAndY(30,-2)\"", "ChangeCaveRotAndY", new[] { 30f, -2f })]
    [InlineData("\"RoadManager.Completed\"", "RoadManager.Completed", new float[0])]
    public void ACallOfTheClosedListReadsWithItsArguments(string call, string point, float[] arguments)
    {
        var result = WithEvent(call);
        Assert.True(result.Ok, string.Join("\n", result.Errors));
        var parsed = LevelEventCalls.Parse(result.Level!.Entries[1].Text("call"));
        Assert.Equal(point, parsed.Point.Name);
        Assert.Equal(arguments, parsed.Arguments);
    }

    /// <summary>
    /// The messages are fragments of the full error. They cover unknown names, a wrong number of
    /// arguments, wrong types, values out of range, a missing bracket and a call that is not a
    /// text.
    /// </summary>
    [Theory]
    [InlineData("\"SpawnBird(true)\"", "unknown entry point \"SpawnBird\"; nearest known: SpawnBirds")]
    [InlineData("\"Destroy(everything)\"", "unknown entry point \"Destroy\"")]
    [InlineData("\"System.IO.File.Delete\"", "unknown entry point")]
    [InlineData("\"SpawnBirds\"", "SpawnBirds takes 1 argument, as in SpawnBirds(fromBack); found no arguments")]
    [InlineData("\"SpawnPlatforms(1)\"", "SpawnPlatforms takes no arguments")]
    [InlineData("\"SpawnBirds(yes)\"", "SpawnBirds argument 1 \"fromBack\": expected true or false, found \"yes\"")]
    [InlineData("\"SpawnCaves(0, 1, 0.5, 7)\"", "argument 4 \"density\": expected a whole number from 0 to 6, found \"7\"")]
    [InlineData("\"SpawnCaves(0, 1.5, 0.5, 2)\"", "argument 2 \"difY\": expected a whole number from -4 to 4")]
    [InlineData("\"SpawnCaves(0, 1, NaN, 2)\"", "argument 3 \"closer\"")]
    [InlineData("\"SpawnSharks(\"", "no closing bracket")]
    [InlineData("12", "expected a text")]
    public void AnUnknownNameOrAWrongArgumentIsALoadErrorOnTheCallField(string call, string message)
    {
        var result = WithEvent(call);
        Assert.False(result.Ok);
        // Exactly one error is allowed, so a bad call must not set off follow-up errors. It has to
        // name the file, entry, id and field, and its text also gives the line in the file.
        var error = Assert.Single(result.Errors);
        Assert.Equal((LevelSamples.File, 1, "go", "call"), (error.File, error.EntryIndex, error.EntryId, error.Field));
        Assert.Contains(message, error.Message);
        Assert.Contains("sample.json:8:", error.ToString());
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("\"seed\": 1234,", 1234)]
    public void ALevelMayCarryTheSeedItsRunsDrawFrom(string field, int? seed)
    {
        // The seed is inserted behind the sample's length field. This relies on the sample
        // containing exactly that text; otherwise Replace changes nothing and the seeded case
        // fails.
        var text = LevelSamples.Level(LevelSamples.SoundEntries).Replace("\"length\": 60,", "\"length\": 60, " + field);
        var result = LevelSamples.Parse(text);
        Assert.True(result.Ok, string.Join("\n", result.Errors));
        Assert.Equal(seed, result.Level!.Seed);
    }

    /// <summary>
    /// Negative, fractional and text values are each refused with a single error on the seed field.
    /// </summary>
    [Theory]
    [InlineData("\"seed\": -1,")]
    [InlineData("\"seed\": 2.5,")]
    [InlineData("\"seed\": \"x\",")]
    public void ASeedMustBeAWholeNumberInRange(string field)
    {
        var result = LevelSamples.Parse(LevelSamples.Level(LevelSamples.SoundEntries).Replace("\"length\": 60,", "\"length\": 60, " + field));
        Assert.Equal("seed", Assert.Single(result.Errors).Field);
    }

    [Fact]
    public void TheRunnersFirstEntryCallsTheEntryPointOnceAndNothingElseTriggersIt()
    {
        var w = new StretchWorld(road: true);
        // SpawnCaves deactivates the road, so deActivated serves as the sign that the zone has
        // fired.
        var zone = w.World.Zone(new Vector3(5f, 0f, 0f), new LevelEventZone { call = LevelEventCalls.Parse("SpawnCaves(0, 0, 0, 0)") });
        // A log passing through must neither fire the zone nor use up its single call, which the
        // runner after it still needs.
        w.World.WalkThrough(w.World.Visitor(CollisionLayers.Logs), zone.Owner.Position);
        Assert.False(w.Road!.deActivated);
        w.World.WalkThrough(w.World.Visitor(CollisionLayers.Character), zone.Owner.Position);
        Assert.True(w.Road.deActivated);
        // StopCaves activates the road again. If the runner's second pass fired the zone once
        // more, the flag would return to true.
        w.Spawner.StopCaves();
        w.World.WalkThrough(w.World.Visitor(CollisionLayers.Character), zone.Owner.Position);
        Assert.False(w.Road.deActivated);
        Assert.True(zone.Entered);
    }

    [Theory]
    [InlineData("SpawnPlatforms")]
    [InlineData("SpawnBirds(true)")]
    [InlineData("SpawnFishs")]
    [InlineData("SpawnSharks")]
    [InlineData("SpawnCaves(7, 1, 0.4, 3)")]
    public void AnEventsRoutineIsMadeWithTheLevelSoStartingItAllocatesNothing(string text)
    {
        var w = new StretchWorld(road: true);
        w.World.Tick();
        // The same start once first, so that compiling its code does not count.
        var warm = LevelEventCalls.Parse(text);
        warm.Prepare();
        warm.Invoke();
        // The warm-up's routine is stopped and a frame is run, so that it does not blur the count
        // taken below.
        w.Spawner.StopAllSpawns();
        w.World.Tick();

        var call = LevelEventCalls.Parse(text);
        // Prepare does the allocating work ahead of time and so stands outside the measurement;
        // only Invoke is measured.
        call.Prepare();
        int running = w.Scene.Routines.Count;
        // The counter covers this thread alone, so work on other threads cannot disturb the
        // result. Nothing that allocates may be added between here and the check.
        long before = GC.GetAllocatedBytesForCurrentThread();
        call.Invoke();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Zero bytes would also be the result of doing nothing, so one more routine must be
        // running.
        Assert.Equal(running + 1, w.Scene.Routines.Count);
    }

    [Fact]
    public void EveryEntryPointRunsAgainstTheSceneItNames()
    {
        var w = new StretchWorld(road: true);
        w.World.Tick();
        foreach (var point in LevelEventCalls.Points)
        {
            // Arguments are made from each point's own parameter list, so a new entry point is
            // covered without a change here. It must accept false for flags and 0 for everything
            // else.
            var args = string.Join(", ", point.Parameters.Select(p => p.Type == LevelFieldType.Flag ? "false" : "0"));
            LevelEventCalls.Parse(point.Name + "(" + args + ")").Invoke();
        }
        // The two flags show that calls really reached the road: completing it sets the first, and
        // starting the caves sets the second.
        Assert.True(w.Road!.IsCompleted);
        Assert.True(w.Road.deActivated);
    }
}
