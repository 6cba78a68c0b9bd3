using System.Numerics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Tests.Content.Levels;

/// <summary>Every level file the game ships, checked as the game would load it.</summary>
public class ShippedLevelTests
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        foreach (int n in LevelFiles.LevelNumbers()) data.Add(n);
        return data;
    }

    /// <summary>
    /// Pins level 1 by number, since the theories cover only the numbers the folder yields.
    /// </summary>
    [Fact]
    public void TheGameShipsLevelOne() => Assert.Contains(1, LevelFiles.LevelNumbers());

    [Theory]
    [MemberData(nameof(Levels))]
    public void AShippedLevelLoadsBuildsEveryEntryAndHasOneStartOneMiddleAndAnEndAhead(int n)
    {
        var result = LevelLoader.Load(LevelFiles.LevelPath(n), LevelKindRegistry.Default);
        Assert.True(result.Ok, string.Join("\n", result.Errors));
        var level = result.Level!;

        var store = new MemoryKeyValueStore();
        store.SetInt(SaveKeys.TutorialCompleted, 1);
        var h = new GameHarness(n, store);
        h.Tick();
        var group = h.Controller.levels[n];

        // Every entry became an object with its kind and id. Deer, rabbits and foxes leave the group at their first
        // frame for the scene's top level, so they are looked for there too.
        var pieces = group.GetComponentsInChildren<LevelPiece>(true)
            .Concat(h.Loop.Scene!.Roots.Select(r => r.GetComponent<LevelPiece>()).OfType<LevelPiece>())
            .OrderBy(p => p.entry.Index);
        Assert.Equal(level.Entries.Select(e => (e.Kind.Name, e.Id)), pieces.Select(p => (p.entry.Kind.Name, p.entry.Id)));

        var starts = group.Children.Where(c => c.Name == LevelBuilder.StartName).ToList();
        var middles = group.Children.Where(c => c.Name == LevelBuilder.MiddleName).ToList();
        Assert.True(Assert.Single(starts).ActiveSelf);
        Assert.False(Assert.Single(middles).ActiveSelf);

        // The finish is the level's own arch, or on a stretch the cliff with the arch that a level event calls up.
        var end = Assert.Single(level.Entries, e => e.Kind.Name == "levelEnd" || e.Kind.Name == "levelEvent" && e.Text("call") == "SpawnFinish");
        Assert.InRange(end.Position.X, level.Middle.X, level.Length);

        // Both markers stand on solid ground, each in a run that starts on it: a piece's solid comes into the world as
        // the camera nears it, so a cliff under the middle is there only once the run starts close to it.
        foreach (bool atMiddle in new[] { false, true })
        {
            var run = atMiddle ? new GameHarness(n, store, atMiddle: true) : h;
            if (atMiddle) run.Tick();
            var marker = atMiddle ? level.Middle : level.Start;
            Assert.True(run.Loop.Scene!.Physics.Raycast(marker + Vector3.UnitY, -Vector3.UnitY, 3f, CollisionLayers.FootMask, out var hit), $"nothing under {marker}");
            Assert.Equal(CollisionLayers.Terrain, hit.Collider.Owner.Layer);
        }
    }

    [Fact]
    public void TheShippedSchemaIsTheOneTheRegisteredKindsGive()
    {
        // Line endings are evened out first, so a checkout with CRLF does not count as a
        // difference.
        var shipped = File.ReadAllText(Path.Combine(LevelFiles.Folder, LevelSchema.FileName)).Replace("\r\n", "\n");
        Assert.True(shipped == LevelSchema.Build(LevelKindRegistry.Default),
            "content/levels/level.schema.json is out of date; write it afresh with: dotnet run --project src/TimberTrail -c Release -- verify --schema > content/levels/level.schema.json");
    }

    [Fact]
    public void TheAuthorsManualsFieldTableIsTheOneTheRegisteredKindsGive()
    {
        var manual = File.ReadAllText(Path.Combine(LevelFiles.Folder, "README.md")).Replace("\r\n", "\n");
        int begin = manual.IndexOf(LevelFieldTable.Begin, StringComparison.Ordinal);
        int end = manual.IndexOf(LevelFieldTable.End, StringComparison.Ordinal);
        Assert.True(begin >= 0 && end > begin, "content/levels/README.md lacks its table of fields");
        var expected = LevelFieldTable.Build(LevelKindRegistry.Default);
        Assert.True(manual[begin..(end + LevelFieldTable.End.Length)] == expected,
            "the table of fields in content/levels/README.md is out of date; put this in its place:\n" + expected);
    }

    [Fact]
    public void TheAuthorsManualNamesEveryKindAndField()
    {
        var manual = File.ReadAllText(Path.Combine(LevelFiles.Folder, "README.md"));
        foreach (var name in LevelKindRegistry.Default.Names)
        {
            // A kind needs its own table cell, while a field name may stand anywhere in the
            // manual, so one mention serves all kinds that share the field.
            Assert.Contains($"| `{name}` |", manual);
            foreach (var field in LevelKindRegistry.Default.Find(name)!.Fields) Assert.Contains($"`{field.Name}`", manual);
        }
    }
}
