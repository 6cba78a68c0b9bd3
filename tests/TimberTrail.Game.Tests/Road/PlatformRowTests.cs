/*
 * Checks how road platform pieces fill the gap back to Draw.prevPoint with filler logs, and how
 * pieces and fillers switch off once out of view. Draw.prevPoint is static: a piece fills toward
 * it and then writes its own position there, so the order in which pieces start decides the
 * result. The Scene helper supplies a Pooler and a Draw with template logs before the test's own
 * objects, and the last test uses RoadKit instead. Fillers are children of the piece's parent, not
 * of the pool.
 */
using System.Numerics;
using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.Content.Road;
using TimberTrail.Game.Core;
using TimberTrail.Game.Road;
using TimberTrail.Game.Tests.World;
using TimberTrail.Platform.Scenes;
using RoadPlatform = TimberTrail.Game.Road.Platform;

namespace TimberTrail.Game.Tests.Road;

public class PlatformRowTests
{
    /// <summary>
    /// The Pooler and Draw are created before build runs, so pieces cloned in it find both already
    /// in the scene.
    /// </summary>
    private static WorldScene Scene(Action<Scene> build) => new(scene =>
    {
        scene.Create("Pooler").AddScript(new Pooler { logBasic = LogTemplates.Basic(), logFirst = LogTemplates.First(), logHelper = LogTemplates.Helper() });
        scene.Create("Draw").AddScript(new Draw { road = scene.Create("road"), roadHelp = LogTemplates.PlatformFiller() });
        build(scene);
    });

    /// <summary>
    /// Looks at direct children only and skips inactive ones, so a filler that has left the view is
    /// not counted.
    /// </summary>
    private static int Fillers(SceneObject parent)
    {
        int n = 0;
        foreach (var c in parent.Children)
            if (c.Name == LogTemplates.PlatformFillerName && c.ActiveSelf) n++;
        return n;
    }

    /// <summary>
    /// Fillers stand 0.25 apart: 0.26 has room for one, 1 for four, and 6.2 / 0.25 = 24.8 for 24. A
    /// gap of 6.25 is already too wide and stays empty.
    /// </summary>
    [Theory]
    [InlineData(0.26f, 1)]
    [InlineData(1f, 4)]
    [InlineData(6.2f, 24)]
    [InlineData(6.25f, 0)]
    public void EachPieceFillsBackToTheOneBeforeWithNoSmallestGap(float spacing, int perGap)
    {
        SceneObject row = null!;
        var w = Scene(scene => row = PlatformRowTemplates.Row(3, spacing).Clone(new Vector3(-2f, 0f, 0f), Quaternion.Identity));
        w.Tick();
        // Three pieces have two gaps between them; the first piece must add no fillers of its own.
        Assert.Equal(2 * perGap, Fillers(row));
        // The last piece writes last: starting at x = -2 with a spacing of 1, it leaves prevPoint
        // at x = 0.
        Assert.Equal(new Vector3(-2f + 2f * spacing, 0f, 0f), Draw.prevPoint);
    }

    [Fact]
    public void APieceFillsTowardWhateverWasWrittenLastAndFillersTakeItsRotation()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        SceneObject group = null!;
        // The group stays inactive until positions, rotation and isHelp are set, since a piece
        // reads them when it starts.
        var w = Scene(scene => group = scene.Create("group", active: false));
        Draw.prevPoint = new Vector3(1f, 0f, 0f);
        var piece = w.Scene.Create("piece", group);
        piece.Position = new Vector3(2f, 0f, 0f);
        piece.LocalRotation = turn;
        piece.AddScript<RoadPlatform>();
        var helper = w.Scene.Create("helper", group);
        helper.Position = new Vector3(9f, 0f, 0f);
        helper.AddScript(new RoadPlatform { isHelp = true });
        group.SetActive(true);
        w.Tick();

        var fillers = new List<SceneObject>();
        foreach (var c in group.Children) if (c.Name == LogTemplates.PlatformFillerName) fillers.Add(c);
        Assert.Equal(4, fillers.Count);
        // Counting back from the piece at x = 2, the fillers stand at 1.75, 1.5, 1.25 and 1, so
        // the last one lands on prevPoint itself.
        Assert.Equal(1.75f, fillers[0].Position.X, 4);
        Assert.Equal(1f, fillers[3].Position.X, 4);
        Assert.All(fillers, f => Assert.Equal(turn, f.Rotation));
        // The helper at x = 9 must not write prevPoint, so the value is still that of the ordinary
        // piece.
        Assert.Equal(new Vector3(2f, 0f, 0f), Draw.prevPoint);
    }

    [Fact]
    public void APieceOffScreenIsSwitchedOff()
    {
        SceneObject row = null!;
        var w = Scene(scene => row = PlatformRowTemplates.Row(2, 1f).Clone(Vector3.Zero, Quaternion.Identity));
        w.Tick();
        var first = row.FindChild("Piece 0")!;
        Assert.True(first.ActiveSelf);
        Assert.Equal(CollisionLayers.Logs, first.Layer);
        first.Position += new Vector3(0f, 100f, 0f);
        w.Tick();
        Assert.False(first.ActiveSelf);
    }

    /// <summary>
    /// With the game's own road kit: a row's fillers that leave the view are switched off under their row, as its
    /// pieces are, and never join the pool, so a row that is gone leaves no destroyed log waiting to be handed out.
    /// </summary>
    [Fact]
    public void ARowsFillersAreItsOwnAndNeverJoinThePool()
    {
        SceneObject row = null!;
        var w = new WorldScene(scene =>
        {
            RoadKit.Build(scene);
            row = PlatformRowTemplates.Row(3, 1f).Clone(Vector3.Zero, Quaternion.Identity);
        });
        w.Tick();
        var pool = Pooler.Instance!;
        int waiting = pool.logsHelp.Count;
        var fillers = new List<SceneObject>();
        // Whatever is not named as a piece counts as a filler, so the test does not depend on the
        // name the road kit gives them.
        foreach (var c in row.Children) if (!c.Name.StartsWith("Piece", StringComparison.Ordinal)) fillers.Add(c);
        // Two gaps of 1 unit with four fillers each.
        Assert.Equal(8, fillers.Count);

        // Moving the row carries pieces and fillers out of view together.
        row.Position += new Vector3(0f, 100f, 0f);
        w.Tick();
        Assert.All(fillers, f => Assert.False(f.ActiveSelf));
        Assert.All(fillers, f => Assert.Same(row, f.Parent));
        Assert.Equal(waiting, pool.logsHelp.Count);

        w.Scene.Destroy(row);
        w.Tick();
        // Destroying the row takes its fillers with it; had one been queued in the pool, it would
        // turn up here as a destroyed log.
        Assert.DoesNotContain(pool.logsHelp, log => log.IsDestroyed);
    }
}
