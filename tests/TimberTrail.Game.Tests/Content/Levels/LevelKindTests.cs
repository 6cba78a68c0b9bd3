using System.Globalization;
using System.Numerics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Core;
using TimberTrail.Game.World;
using TimberTrail.Game.World.Stretch;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Tests.Content.Levels;

/// <summary>Every registered kind, built from a file into the real game scene.</summary>
public class LevelKindTests
{
    /// <summary>A level that has the sound sample's ground and end, then one entry of <paramref name="kind"/> with its required fields.</summary>
    private static string LevelWith(string kind, string extra = "")
    {
        var fields = "";
        foreach (var field in LevelKindRegistry.Default.Find(kind)!.Fields)
        {
            if (field.Name == AttachedKinds.On.Name) fields += ", \"on\": [\"a\"]";
            else if (field.Name == "call") fields += ", \"call\": \"StopAllSpawns\"";
            else if (field.Required) fields += $", \"{field.Name}\": {Math.Max(field.Min, 1f).ToString(CultureInfo.InvariantCulture)}";
        }
        var entry = $"{{ \"kind\": \"{kind}\", \"id\": \"it\", \"position\": [12, 0]{fields}{extra} }}";
        return LevelSamples.Level([.. LevelSamples.SoundEntries, entry]);
    }

    private static (GameHarness game, SceneObject root) Build(string text)
    {
        GameHarness.ResetStatics();
        var store = new MemoryKeyValueStore();
        store.SetInt(SaveKeys.TutorialCompleted, 1);
        using var folder = new LevelFolderScope();
        folder.Write(LevelFiles.LevelFileName(2), text);
        var game = new GameHarness(2, store);
        game.Tick();
        Assert.False(LevelLoadReport.HasFailure, string.Join("\n", LevelLoadReport.Errors));
        // Looked up in the whole scene: an animal leaves its placement for the world's root on its first frame.
        var root = game.Loop.Scene!.FindAll<LevelPiece>().Find(p => p.entry.Id == "it")!.Owner;
        return (game, root);
    }

    public static TheoryData<string> Kinds()
    {
        var data = new TheoryData<string>();
        foreach (var name in LevelKindRegistry.Default.Names) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindBuildsFromAFileIntoTheGame(string kind)
    {
        var (game, root) = Build(LevelWith(kind));
        game.Tick(3);
        var entry = root.GetComponent<LevelPiece>()!.entry;
        Assert.Equal(kind, entry.Kind.Name);
        if (root.GetComponent<CreateObject>() is { } placeholder)
        {
            // A template placeholder clones its template under itself, as the level appears.
            var clone = Assert.IsType<SceneObject>(placeholder.Clone);
            Assert.Same(root, clone.Parent);
            Assert.Equal(root.Position, clone.Position);
        }
        else if (entry.Kind.BuildsAfterOthers && entry.Kind.Field(AttachedKinds.On.Name) != null)
        {
            // The entry it names may have been detached by now (desetAfterPlayer), so it is looked up in the scene.
            var target = game.Loop.Scene!.FindAll<LevelPiece>().Find(p => p.entry.Id == "a")!.Owner;
            Assert.True(target.Scripts.Count > 2, "the behaviour went on the entry it names");
        }
        else if (kind == "stretchRoad") // the road leapfrogs ahead of the runner, so it lives in the scene's root
            Assert.NotNull(RoadManager.Instance);
        else if (kind != "waypoint") // a bare marker that waypoint birds name
            Assert.True(root.Children.Count > 0 || root.Scripts.Count > 1, $"{kind} built nothing");
    }

    [Fact]
    public void ATemplateTakesTheEntrysScaleOnceAndThePlaceholderStaysUnscaled()
    {
        var (_, root) = Build(LevelWith("cliff2", ", \"scale\": [2, 1, 1]"));
        var clone = root.GetComponent<CreateObject>()!.Clone!;
        Assert.Equal(new Vector3(2f, 1f, 1f), clone.LocalScale);
        Assert.Equal(Vector3.One, root.LocalScale);
    }

    /// <summary>The ground pieces' collider: off for scenery, exact with hasCollider, the hull kept with noConvexCollider too.</summary>
    [Theory]
    [InlineData("", false, true)]
    [InlineData(", \"hasCollider\": true", true, false)]
    [InlineData(", \"hasCollider\": true, \"noConvexCollider\": true", true, true)]
    public void AGroundPieceFromAFileHasItsColliderAsItsFlagsSay(string flags, bool enabled, bool convex)
    {
        var (_, root) = Build(LevelWith("hill", flags));
        var collider = Assert.IsType<MeshCollider>(root.GetComponent<CreateObject>()!.Clone!.GetComponentInChildren<Collider>(includeInactive: true));
        Assert.Equal((enabled, convex), (collider.enabled, collider.convex));
    }

    [Fact]
    public void AZoneShowsWhatItsStuffNamesOnlyWhenEntered()
    {
        var text = LevelSamples.Level([.. LevelSamples.SoundEntries,
            "{ \"kind\": \"coin\", \"id\": \"it\", \"position\": [14, 1] }",
            "{ \"kind\": \"activateStuff\", \"position\": [8, 1], \"size\": [1, 4, 8], \"stuff\": [\"it\"] }"]);
        var (game, root) = Build(text);
        var coin = root.GetComponent<CreateObject>()!.Clone!;
        Assert.False(coin.ActiveSelf);
        game.RunFor(4f);
        Assert.True(coin.ActiveSelf || coin.IsDestroyed, "the runner passed the zone and the coin showed");
    }
}
