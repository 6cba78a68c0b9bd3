/*
 * Checks that an exception in a script is contained: it is counted, logged once per place, and the
 * remaining scripts keep running. Build sets up a faulty script with one witness on the same
 * object and one on another, plus whatever makes the chosen place occur. The test ticks the loop,
 * then compares the script's own count of throws with ScriptFaults and reads the log lines
 * collected in _errors. The log sink is shared by the whole process, so it is replaced for a test
 * and put back afterwards.
 */
using System.Numerics;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Tests.Animation;
using TimberTrail.Platform.Tests.Physics;

namespace TimberTrail.Platform.Tests.Host;

public sealed class ScriptFaultTests : IDisposable
{
    private const int Frames = 60;
    private readonly List<string> _errors = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts with an empty list. Only
    /// errors are kept, so other log lines cannot upset the counts.
    /// </summary>
    public ScriptFaultTests() => GameLog.Sink = (level, line) => { if (level == LogLevel.Error) _errors.Add(line); };

    public void Dispose() => GameLog.ResetSink();

    /// <summary>"World/Level 1/Bear" with the faulty script, a witness beside it, and what the place needs to be reached.</summary>
    private static (FaultyScript faulty, WitnessScript beside, WitnessScript elsewhere) Build(Scene scene, FaultPlace place, string bearName = "Bear")
    {
        // Reuses the level if an earlier call made it, so several bears in one scene share the
        // path World/Level 1.
        var level = scene.FindByName("Level 1") ?? scene.Create("Level 1", scene.Create("World"));
        var bear = scene.Create(bearName, level);
        var faulty = bear.AddScript(new FaultyScript { Place = place });
        var beside = bear.AddScript<WitnessScript>();
        var elsewhere = scene.Create("Witness").AddScript<WitnessScript>();
        switch (place)
        {
            case FaultPlace.TriggerEntered:
                bear.AddScript(new BoxCollider { Size = Vector3.One, isTrigger = true });
                // The ball overlaps the trigger from the start. Being kinematic and without
                // gravity it stays there, so one entry is expected.
                Bodies.Ball(scene, "mover", Vector3.Zero, 0.25f).WithBody(kinematic: true).useGravity = false;
                break;
            case FaultPlace.ContactBegan:
                bear.AddScript(new BoxCollider { Size = Vector3.One });
                // The ball starts above the top of the box, which is at 0.5, and needs gravity to
                // fall onto it and make contact.
                Bodies.Ball(scene, "ball", new Vector3(0f, 0.8f, 0f), 0.25f).WithBody();
                break;
            case FaultPlace.BecameVisible:
                var cam = scene.Create("Camera");
                // Visibility takes both a camera and something to draw; the box at the origin is
                // seen from 14 units away.
                cam.LocalPosition = new Vector3(0f, 0f, -14f);
                cam.AddScript<Camera>();
                bear.AddScript(new MeshRenderer(new MeshBuilder().Box(Vector3.One, Color32.White).ToMesh("cube"), new Material("plain")));
                break;
            case FaultPlace.AnimationEvent:
                scene.Create("Arm", bear);
                // The event comes 0.25 s into a half-second clip. Over 60 frames, about a second,
                // it is reached near 0.25 s and 0.75 s, hence the two throws expected at least.
                var clip = AnimationFixture.Swing("walk", 10f, duration: 0.5f).WithEvent(0.25f, "Step");
                bear.AddScript(new Animator { Controller = AnimationFixture.Controller("walk", [clip]) });
                break;
        }
        return (faulty, beside, elsewhere);
    }

    /// <summary>
    /// Each row gives the place, its name in the log and the fewest throws expected in 60 frames. A
    /// routine started in one frame throws in the next, so the last one has not failed yet and the
    /// minimum is 59. Physics steps follow their own clock, so their row asks for only 2.
    /// </summary>
    [Theory]
    [ExpectsScriptFaults]
    [InlineData(FaultPlace.Frame, "Frame", Frames)]
    [InlineData(FaultPlace.LateFrame, "LateFrame", Frames)]
    [InlineData(FaultPlace.PhysicsStep, "PhysicsStep", 2)]
    [InlineData(FaultPlace.Routine, "routine FailAfterAFrame", Frames - 1)]
    [InlineData(FaultPlace.DelayedCall, "delayed call Explode", Frames)]
    [InlineData(FaultPlace.TriggerEntered, "TriggerEntered", 1)]
    [InlineData(FaultPlace.ContactBegan, "ContactBegan", 1)]
    [InlineData(FaultPlace.BecameVisible, "BecameVisible", 1)]
    [InlineData(FaultPlace.AnimationEvent, "animation event Step", 2)]
    public void AThrowingScriptIsLoggedOnceCountedEveryTimeAndTheLoopGoesOn(FaultPlace place, string hook, int atLeast)
    {
        FaultyScript faulty = null!;
        WitnessScript beside = null!, elsewhere = null!;
        var t = new TestScene(scene => (faulty, beside, elsewhere) = Build(scene, place));

        t.Tick(Frames);

        Assert.InRange(faulty.Throws, atLeast, int.MaxValue);
        // The minimum above shows the place was reached; this equality shows that no throw went
        // uncounted, even though only the first is logged.
        Assert.Equal(faulty.Throws, ScriptFaults.Count);
        var line = Assert.Single(_errors);
        Assert.StartsWith($"script fault in FaultyScript ({hook}) on World/Level 1/Bear;", line);
        Assert.Contains("System.InvalidOperationException: boom", line);
        Assert.Contains($"{nameof(FaultyScript)}.FailAt", line); // the stack
        // Every frame's hooks ran: the faulty script's own, its neighbour's on the same object, and another object's.
        Assert.Equal((Frames, Frames, Frames, Frames), (faulty.Frames, beside.Frames, beside.LateFrames, elsewhere.Frames));
        // These events reach both scripts on the object, so the neighbour must hear the event
        // exactly once although the faulty script threw on it.
        if (place is FaultPlace.TriggerEntered or FaultPlace.ContactBegan or FaultPlace.BecameVisible)
            Assert.Equal(hook, Assert.Single(beside.Heard));
    }

    /// <summary>
    /// Three scripts failing once a frame for ten frames make 30 faults but only two log lines. The
    /// clone shares type and hook with the first bear, so it is counted and not logged, while the
    /// wolf fails in another hook and gets its own line.
    /// </summary>
    [Fact]
    [ExpectsScriptFaults]
    public void APlaceIsAScriptTypeAndAHookSoClonesOfOneFaultyScriptLogItOnce()
    {
        var t = new TestScene(scene =>
        {
            Build(scene, FaultPlace.Frame, "Bear");
            Build(scene, FaultPlace.Frame, "Bear (1)");
            Build(scene, FaultPlace.LateFrame, "Wolf");
        });

        t.Tick(10);

        Assert.Equal(30, ScriptFaults.Count);
        // Frame hooks run before LateFrame hooks within a tick, so the bear's line comes first.
        Assert.Collection(_errors,
            first => Assert.StartsWith("script fault in FaultyScript (Frame) on World/Level 1/Bear;", first),
            second => Assert.StartsWith("script fault in FaultyScript (LateFrame) on World/Level 1/Wolf;", second));
        Assert.Equal(ScriptFaults.First, _errors[0]);

        // Reset clears the platform's count and its known places, but not the list kept here. One
        // more tick gives 3 faults from zero and two new lines on top of the old two.
        ScriptFaults.Reset();
        t.Tick();
        Assert.Equal(3, ScriptFaults.Count);
        Assert.Equal(4, _errors.Count); // after a reset each place is new again
    }
}
