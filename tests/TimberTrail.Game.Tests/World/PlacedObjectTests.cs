/*
 * Checks how placeholders turn into prefab clones once a world starts. The Place helper puts the
 * registry and the given CreateObject scripts into a WorldScene, ticks it once and returns the
 * scripts, whose Clone property then leads each test to the object made. Most tests follow that
 * path and inspect the clone's pose, collider, grass tufts or settings handler. The rest build
 * their own world to reach the registry before activation, a missing template, the random grass
 * looks or the scale copying for pigs.
 */
using TimberTrail.Game.Content.Coins;
using System.Numerics;
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.World;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Tests.World;

public class PlacedObjectTests
{
    /// <summary>
    /// An empty IPigHandler script, so an object can count as a pig without any real pig behaviour.
    /// </summary>
    private sealed class Pig : Script, IPigHandler
    {
    }

    /// <summary>A world with the game's prefab table and one placeholder per call, built before the first frame.</summary>
    private static (WorldScene world, List<CreateObject> placeholders) Place(params CreateObject[] placeholders)
    {
        var list = new List<CreateObject>();
        var w = new WorldScene(scene =>
        {
            scene.Create("PrefabManager").AddScript(new PrefabManager { prefSpecs = PrefabCatalog.Specs() });
            for (int i = 0; i < placeholders.Length; i++)
            {
                var p = scene.Create("placeholder " + i);
                // Placeholders stand 20 units apart along X, the first at the origin, so the
                // clones don't pile up on one spot. The raycast test relies on the first one being
                // at zero.
                p.Position = new Vector3(i * 20f, 0f, 0f);
                list.Add(p.AddScript(placeholders[i]));
            }
        });
        // The clones are read through the placeholders after this tick; the returned list keeps
        // the order of the arguments, which lets callers tell their groups apart by index.
        w.Tick();
        return (w, list);
    }

    /// <summary>
    /// The placeholder's own scale is 1 or 3, yet the clone must measure (2, 1, 1) both times.
    /// Multiplying the two scales would pass the first row and fail the second with (6, 3, 3).
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void TheCloneTakesThePlaceholdersPoseAndItsScaleFieldNotItsOwnScale(float ownScale)
    {
        var w = new WorldScene(scene =>
        {
            scene.Create("PrefabManager").AddScript(new PrefabManager { prefSpecs = PrefabCatalog.Specs() });
            var p = scene.Create("placeholder");
            p.Position = new Vector3(4f, 2f, 1f);
            p.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
            p.LocalScale = new Vector3(ownScale);
            p.AddScript(new CreateObject { prefabObj = Prefabs.hill, scale = new Vector3(2f, 1f, 1f) });
        });
        w.Tick();
        var clone = w.Scene.FindFirst<CreateObject>()!.Clone!;
        Assert.Equal(new Vector3(2f, 1f, 1f), clone.LocalScale);
        Assert.Equal(new Vector3(4f, 2f, 1f), clone.Position);
        // W of a unit quaternion is the cosine of half the angle, so a turn of 0.5 gives
        // cos(0.25), and twice its arc cosine brings back 0.5.
        Assert.Equal(0.5f, 2f * MathF.Acos(clone.Rotation.W), 4);
        Assert.Null(clone.Parent);
    }

    /// <summary>
    /// The collider's enabled state follows hasCollider alone. The mesh is exact (convex false) in
    /// just one of the four rows, hasCollider true with noConvexCollider false; setting
    /// noConvexCollider keeps the hull, whatever its name suggests.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, true, true)]
    public void GroundPiecesKeepTheirColliderOnlyWhenAskedAndGoExactUnlessTheHullIsAsked(bool hasCollider, bool noConvex, bool enabled, bool convex)
    {
        var (_, placeholders) = Place(new CreateObject { prefabObj = Prefabs.flatTerrain, hasCollider = hasCollider, noConvexCollider = noConvex });
        var mc = placeholders[0].Clone!.GetComponent<MeshCollider>()!;
        Assert.Equal(enabled, mc.enabled);
        Assert.Equal(convex, mc.convex);
    }

    [Fact]
    public void ARockWithNoGrassShowsNoTuftAndWithoutItEachTuftIsACoinToss()
    {
        var bare = new CreateObject[10];
        var grassy = new CreateObject[10];
        for (int i = 0; i < 10; i++)
        {
            bare[i] = new CreateObject { prefabObj = Prefabs.cliff5, noGrass = true };
            grassy[i] = new CreateObject { prefabObj = Prefabs.cliff5 };
        }
        // Bare rocks take indexes 0 to 9 and grassy ones 10 to 19, which is what the i < 10 test
        // below depends on.
        var (_, placed) = Place([.. bare, .. grassy]);
        int shown = 0, all = 0;
        for (int i = 0; i < placed.Count; i++)
        {
            var rock = placed[i].Clone!.GetComponent<RockGrass>()!;
            Assert.NotEmpty(rock.grasses);
            foreach (var tuft in rock.grasses)
            {
                if (i < 10) Assert.False(tuft.ActiveSelf);
                else
                {
                    all++;
                    if (tuft.ActiveSelf) shown++;
                }
            }
        }
        // The tosses are random, so the share of visible tufts is held to a band around one half.
        // With 100 tufts, 35 to 65 would pass.
        Assert.InRange(shown, all * 0.35, all * 0.65);
    }

    [Fact]
    public void TheRockCollidesOnlyWhileOnScreenUnlessAlwaysOn()
    {
        var (w, placed) = Place(new CreateObject { prefabObj = Prefabs.cliff1 });
        var rock = placed[0].Clone!;
        var mc = rock.GetComponent<MeshCollider>()!;
        Assert.True(mc.enabled);
        // The ray starts 3 above the rock's origin and reaches down to Y = -2. The mask -1 has
        // every layer bit set, so the rock's layer is checked separately afterwards.
        Assert.True(w.Scene.Physics.Raycast(new Vector3(2f, 3f, 0f), -Vector3.UnitY, 5f, -1, out var hit));
        Assert.Same(rock, hit.Collider.Owner);
        Assert.Equal(TimberTrail.Game.Core.CollisionLayers.Terrain, rock.Layer);

        // A lift of 200 units takes the rock out of view, and one tick is enough for its collider
        // to switch off.
        rock.Position += new Vector3(0f, 200f, 0f);
        w.Tick();
        Assert.False(mc.enabled);
    }

    [Fact]
    public void TheRegistryAnswersBeforeItsOwnCreatedAndStaysWholeAfterwards()
    {
        var w = new WorldScene();
        // Kept inactive so that the lookup for the coin comes before the manager's own start-up.
        // Activating it afterwards must still leave exactly 24 entries, neither doubled nor lost.
        var holder = w.Scene.Create("PrefabManager", active: false);
        var manager = holder.AddScript(new PrefabManager { prefSpecs = PrefabCatalog.Specs() });
        Assert.NotNull(manager.GivePrefab(Prefabs.coin));
        holder.SetActive(true);
        Assert.Equal(24, manager.objDict.Count);
        Assert.Equal("hill", manager.GivePrefab(Prefabs.hill)!.Name);
    }

    [Fact]
    public void AnIdWithoutATemplateSaysSoAndThePlaceholderMakesNothing()
    {
        var lines = new List<string>();
        // The sink is static and shared, so the finally block restores it even when an assertion
        // throws; otherwise later tests would log into this list.
        GameLog.Sink = (_, line) => lines.Add(line);
        try
        {
            var w = new WorldScene(scene =>
            {
                // The table holds just the coin, which makes the bear a valid id with no template.
                // The clone must stay null and the log line must name the id.
                scene.Create("PrefabManager").AddScript(new PrefabManager { prefSpecs = [new(Prefabs.coin, CoinTemplate.Build())] });
                scene.Create("placeholder").AddScript(new CreateObject { prefabObj = Prefabs.bear });
            });
            w.Tick();
            Assert.Null(w.Scene.FindFirst<CreateObject>()!.Clone);
            Assert.Contains("bear No prefab found!", lines);
        }
        finally
        {
            GameLog.ResetSink();
        }
    }

    [Fact]
    public void GrassRandomShowsOneLookOrNoneNeverBoth()
    {
        var pairs = new List<(SceneObject a, SceneObject b)>();
        var w = new WorldScene(scene =>
        {
            for (int i = 0; i < 300; i++)
            {
                var patch = scene.Create("patch");
                var a = scene.Create("grass1", patch);
                var b = scene.Create("grass2", patch);
                patch.AddScript(new GrassRandom { grass1 = a, grass2 = b });
                pairs.Add((a, b));
            }
        });
        w.Tick();
        int first = 0, second = 0, none = 0;
        foreach (var (a, b) in pairs)
        {
            Assert.False(a.ActiveSelf && b.ActiveSelf);
            if (a.ActiveSelf) first++;
            else if (b.ActiveSelf) second++;
            else none++;
        }
        // Three equally likely looks over 300 patches give about 100 each. The standard deviation
        // is near 8, so a margin of 30 leaves a random failure very unlikely while still catching
        // a skewed choice.
        Assert.All(new[] { first, second, none }, n => Assert.InRange(n, 70, 130));
    }

    [Fact]
    public void EveryActivePigTakesTheSampleScale()
    {
        SceneObject active = null!, hidden = null!;
        var w = new WorldScene(scene =>
        {
            active = scene.Create("pig");
            active.AddScript<Pig>();
            hidden = scene.Create("pig asleep", active: false);
            hidden.AddScript<Pig>();
            var sample = scene.Create("sample");
            sample.LocalScale = new Vector3(1.5f);
            // Created after both pigs. The active one takes the sample's 1.5, while the inactive
            // one keeps a scale of one.
            scene.Create("editor").AddScript(new EditParametersOfObejctType { t = sample });
        });
        w.Tick();
        Assert.Equal(new Vector3(1.5f), active.LocalScale);
        Assert.Equal(Vector3.One, hidden.LocalScale);
    }

    /// <summary>
    /// Builds a row from each enum value, so a newly added id is tested without editing this
    /// method. It lands in the default arm and is expected to carry PrefabOnlyTRANSFORM unless an
    /// arm is added for it.
    /// </summary>
    public static TheoryData<Prefabs, Type> Handlers()
    {
        var data = new TheoryData<Prefabs, Type>();
        foreach (var id in Enum.GetValues<Prefabs>())
        {
            // The first arm compares numeric order: ids up to and including cliff5 count as rocks.
            // Reordering the enum would therefore change which handler is expected.
            var handler = id switch
            {
                <= Prefabs.cliff5 => typeof(PrefabRockSettings),
                Prefabs.roof => typeof(PrefabRoofSettings),
                Prefabs.longBeach or Prefabs.island or Prefabs.flatTerrain or Prefabs.riverBank or Prefabs.hill or Prefabs.riverBankGrass => typeof(PrefabGroundSettings),
                Prefabs.mountainA or Prefabs.mountainB => typeof(PrefabBGMountainSettings),
                _ => typeof(PrefabOnlyTRANSFORM),
            };
            data.Add(id, handler);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Handlers))]
    public void EveryIdBecomesAnObjectCarryingTheHandlerOfItsKind(Prefabs id, Type handler)
    {
        var (_, placed) = Place(new CreateObject { prefabObj = id, scale = new Vector3(1.5f) });
        var clone = placed[0].Clone!;
        // IsType demands the exact class, so a handler derived from the expected one would fail.
        Assert.IsType(handler, clone.GetComponent<IAssignPrefabSettings>());
        Assert.Equal(id.ToString(), clone.Name);
        Assert.Equal(new Vector3(1.5f), clone.LocalScale);
    }
}
