using System.Collections;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Platform.Tests.Timing;

public class RoutineTests
{
    private sealed class Owner : Script
    {
        public int Calls;
        public void Ping() => Calls++;
    }

    private static IEnumerator After(object wait, Action then)
    {
        yield return wait;
        then();
    }

    private static (TestScene t, Owner owner) Setup()
    {
        var t = new TestScene(scene => scene.Create("owner").AddScript<Owner>());
        t.Tick();
        return (t, t.Scene.FindFirst<Owner>()!);
    }

    [Fact]
    public void AScaledWaitStandsStillAtTimeScaleZeroWhileARealWaitRunsOn()
    {
        var (t, owner) = Setup();
        bool scaledDone = false, realDone = false;
        GameTime.TimeScale = 0f;
        owner.StartRoutine(After(new WaitForSeconds(2f), () => scaledDone = true));
        owner.StartRoutine(After(new WaitForRealSeconds(2f), () => realDone = true));

        t.RunFor(5f);
        Assert.True(realDone);
        Assert.False(scaledDone);

        GameTime.TimeScale = 1f;
        t.RunFor(1.9f);
        Assert.False(scaledDone);
        t.RunFor(0.2f);
        Assert.True(scaledDone);
    }

    [Fact]
    public void StartingARoutineRunsItToItsFirstWaitAndAFrameWaitResumesNextFrame()
    {
        var (t, owner) = Setup();
        var steps = new List<int>();
        IEnumerator Body()
        {
            steps.Add(GameTime.FrameCount);
            yield return null;
            steps.Add(GameTime.FrameCount);
        }
        owner.StartRoutine(Body());
        Assert.Single(steps);
        t.Tick();
        Assert.Equal(new[] { steps[0], steps[0] + 1 }, steps);
    }

    [Fact]
    public void DeactivatingTheOwnerEndsItsRoutinesButNotItsDelayedCalls()
    {
        var (t, owner) = Setup();
        bool ran = false;
        owner.StartRoutine(After(new WaitForSeconds(1f), () => ran = true));
        owner.Invoke(nameof(Owner.Ping), 1f);
        owner.Owner.SetActive(false);
        t.RunFor(2f);
        Assert.False(ran);
        Assert.Equal(1, owner.Calls);
    }

    [Fact]
    public void DelayedCallsSurviveStopAllRoutinesAndDisablingButNotDestroy()
    {
        var (t, owner) = Setup();
        owner.Invoke(nameof(Owner.Ping), 0.5f);
        owner.StopAllRoutines();
        owner.enabled = false;
        t.RunFor(1f);
        Assert.Equal(1, owner.Calls);

        owner.Invoke(nameof(Owner.Ping), 0.5f);
        t.Scene.Destroy(owner.Owner);
        t.RunFor(1f);
        Assert.Equal(1, owner.Calls);
    }

    [Fact]
    public void AnUnknownDelayedCallNamesTheTypeAndTheMethod()
    {
        var (_, owner) = Setup();
        var e = Assert.Throws<MissingMethodException>(() => owner.Invoke("Pong", 1f));
        Assert.Contains("Owner", e.Message);
        Assert.Contains("Pong", e.Message);
    }
}
