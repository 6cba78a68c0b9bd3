/*
 * Checks the ring on which the player picks one of four characters: its layout, its turning, and
 * when a choice is stored. Ring builds it over an in-memory store, optionally with a saved
 * character, and records analytics events. Browsing changes only the ring's own curChar;
 * CharacterSet copies it to LevelController.curChar and Prefs and sends an event. Prefs.Store,
 * Analytics.Sink and LevelController.curChar are static, so each test starts by building a new
 * ring.
 */
using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Game.Menu;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Maths;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Tests.Menu;

public class CharacterSelectTests
{
    private static (TestLoop loop, SelectCharacterCircle ring, AnalyticsRecorder events) Ring(int? saved)
    {
        var store = new MemoryKeyValueStore();
        // A null leaves the key unset, as on a first start, which is different from a saved 0.
        if (saved is int s) store.SetInt(SaveKeys.Character, s);
        var events = new AnalyticsRecorder();
        SelectCharacterCircle ring = null!;
        var loop = new TestLoop(scene =>
        {
            // The static store and sink are replaced before the ring is created, so the ring reads
            // this test's save.
            Prefs.Store = store;
            Analytics.Sink = events;
            scene.Create("Camera").AddScript<TimberTrail.Platform.Rendering.Camera>();
            var characters = new Template[4];
            for (int i = 0; i < 4; i++) characters[i] = new Template("c" + i, () => new SceneObject("figure"));
            ring = scene.Create("Ring").AddScript(new SelectCharacterCircle { characters = characters });
            ring.Owner.LocalPosition = new Vector3(0f, 0f, 10f);
        });
        loop.Tick();
        return (loop, ring, events);
    }

    [Fact]
    public void TheCharactersStandEvenlyRoundTheRingEachFacingTheCamera()
    {
        var (loop, ring, _) = Ring(null);
        loop.Tick();
        Assert.Equal(4, ring.Placed.Count);
        for (int i = 0; i < 4; i++)
        {
            var offset = ring.Placed[i].Position - ring.Owner.Position;
            // Only x and z are measured, so a figure's height does not affect the radius.
            Assert.Equal(ring.r, new Vector2(offset.X, offset.Z).Length(), 3);
            // The camera was left at the origin, so the negated position points to it. A dot
            // product above 0.95 allows about 18 degrees off.
            var toCamera = Vector3.Normalize(-ring.Placed[i].Position);
            Assert.True(Vector3.Dot(ring.Placed[i].Forward, toCamera) > 0.95f, $"character {i} looks away");
        }
    }

    [Fact]
    public void ASavedTwoOfFourStartsTheRingAtMinusOneEightyAndTurnsItThere()
    {
        var (loop, ring, _) = Ring(2);
        // Four characters stand 90 degrees apart, so index 2 gives 2 * -90 = -180.
        Assert.Equal(-180f, ring.curAngle);
        Assert.Equal(2, LevelController.curChar);
        loop.Tick(180);
        // A half turn may be reported as 180 or -180, hence the absolute value.
        Assert.Equal(180f, MathF.Abs(Orientation.YawDegrees(ring.Owner.Rotation)), 1);
    }

    /// <summary>
    /// Next counts down and previous counts up: next from 0 wraps to 3, previous from 3 wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(0, true, 3)]
    [InlineData(3, false, 0)]
    [InlineData(1, true, 0)]
    public void NextAndPreviousWrapRoundTheRing(int from, bool next, int expected)
    {
        var (_, ring, _) = Ring(from);
        if (next) ring.NextCharacter();
        else ring.PrevCharacter();
        Assert.Equal(expected, ring.curChar);
    }

    [Fact]
    public void TurningChoosesNothingOnlyOkStoresTheChoiceAndSaysSoEveryTime()
    {
        var (_, ring, events) = Ring(null);
        // From 0, two steps lead through 3 to 2, the value expected after OK.
        ring.NextCharacter();
        ring.NextCharacter();
        Assert.Equal(0, LevelController.curChar);
        Assert.False(Prefs.HasKey(SaveKeys.Character));
        Assert.Empty(events.Events);

        ring.CharacterSet();
        ring.CharacterSet();
        Assert.Equal(2, LevelController.curChar);
        Assert.Equal(2, Prefs.GetInt(SaveKeys.Character));
        Assert.Equal(2, events.Events.Count);
        Assert.All(events.Events, e => Assert.Equal(("CharacterSelected", (object)2), (e.Name, e.Parameters["characters"])));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void ASavedCharacterOutsideTheRingIsCharacterZeroWithAWarning(int saved)
    {
        var lines = new List<string>();
        var sink = GameLog.Sink;
        // The sink is shared by the whole process, so it is put back in the finally block even if
        // an assertion fails. It is replaced before Ring, since the warning comes while the ring
        // is being set up.
        GameLog.Sink = (_, line) => lines.Add(line);
        try
        {
            var (_, ring, _) = Ring(saved);
            Assert.Equal(0, ring.curChar);
            Assert.Equal(0f, ring.curAngle);
            Assert.Equal(0, LevelController.curChar);
            Assert.Contains(lines, l => l.Contains($"Character {saved} does not exist"));
        }
        finally { GameLog.Sink = sink; }
    }
}
