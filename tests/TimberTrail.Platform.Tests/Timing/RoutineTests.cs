/*
 * Exercises routines and delayed calls as a script uses them: when they resume, what ends them and
 * what they allocate. Most tests take a warmed-up scene with one owner script from a shared setup,
 * start something on that owner, and tick the loop by frames or seconds. The allocation tests run
 * their frames once first, so one-time costs fall outside the measured windows. They also reuse a
 * routine object, so that an iterator made by the test is not counted.
 */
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

    /// <summary>
    /// The body up to the yield runs when the routine starts; the callback runs once the wait is
    /// over. A null wait means one frame.
    /// </summary>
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
        // The 5 s spent at scale zero must not count: 1.9 s of scaled time falls short of 2 s, and
        // the further 0.2 s passes it.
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
        // No tick has passed yet, so the one entry shows that StartRoutine itself ran the body to
        // its first yield.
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
        // The call was scheduled before the owner was switched off and still arrives once, while
        // the routine with the same delay is gone.
        Assert.Equal(1, owner.Calls);
    }

    /// <summary>A routine of one frame that can be run again, so starting it allocates nothing of its own.</summary>
    private sealed class OneFrame : IEnumerator
    {
        private int _step;
        public int Finished;
        public object? Current => null;
        public bool MoveNext()
        {
            // The first call reports a wait of one frame. The second counts a finish and ends, so
            // a fresh run needs Reset beforehand.
            if (_step++ == 0) return true;
            Finished++;
            return false;
        }
        public void Reset() => _step = 0;
    }

    [Fact]
    public void AFinishedRoutineMadeOverForAnotherScriptIsNotStoppedByTheFirst()
    {
        Owner first = null!, second = null!;
        var t = new TestScene(scene =>
        {
            first = scene.Create("first").AddScript<Owner>();
            second = scene.Create("second").AddScript<Owner>();
        });
        t.Tick();
        var quick = new OneFrame();
        // Starting takes the first step and the next tick finishes the routine, which leaves it
        // free to be handed on before the second script starts its own.
        first.StartRoutine(quick);
        t.Tick(2);
        Assert.Equal(1, quick.Finished);

        // The scheduler hands the finished routine on; the first script stopping its routines must not reach it.
        bool ran = false;
        second.StartRoutine(After(null!, () => ran = true));
        first.StopAllRoutines();
        t.Tick();
        Assert.True(ran);
    }

    [Fact]
    public void SchedulingACallByNameFrameAfterFrameAllocatesNothing()
    {
        var (t, owner) = Setup();
        void Frames()
        {
            for (int i = 0; i < 100; i++)
            {
                owner.Invoke(nameof(Owner.Ping), 0f);
                t.Tick();
            }
        }
        // A warm-up round, so that whatever the scheduler and the name lookup set up once is not
        // measured.
        Frames();
        Assert.Equal(0, SteadyAllocation.Least(Frames));
        // The warm-up makes 100 calls and at least one measured window makes 100 more, which shows
        // that the frames really did the work.
        Assert.True(owner.Calls >= 200, $"{owner.Calls} calls");
    }

    [Fact]
    public void StartingARoutineFrameAfterFrameAllocatesNothingButItsIterator()
    {
        var (t, owner) = Setup();
        var again = new OneFrame();
        void Frames()
        {
            for (int i = 0; i < 100; i++)
            {
                // Without this the step counter would stand past zero and the routine would finish
                // at once, skipping its frame wait.
                again.Reset();
                owner.StartRoutine(again);
                t.Tick();
            }
        }
        Frames();
        Assert.Equal(0, SteadyAllocation.Least(Frames));
        Assert.True(again.Finished >= 200, $"{again.Finished} runs");
    }

    [Fact]
    public void AStepRoutineStartedAgainWaitsItsLeadInsThenStepsUntilDoneEachTimeAndAllocatesNothing()
    {
        var (t, owner) = Setup();
        var lead = new WaitForSeconds(1f);
        var between = new WaitForSeconds(0.5f);
        // Room for eight entries covers the three steps of a run, so adding to the list never
        // allocates inside the measured windows.
        var steps = new List<int>(8);
        int startFrame = 0;
        var routine = new StepRoutine(() =>
        {
            steps.Add(GameTime.FrameCount - startFrame);
            // Ends on the third step. The count comes from the list, so each run must clear it
            // first or the routine would stop at the wrong step.
            return steps.Count % 3 == 0 ? StepRoutine.Done : between;
        }, "Counted");
        List<int> Run()
        {
            steps.Clear();
            startFrame = GameTime.FrameCount;
            owner.StartRoutine(routine.Restart(lead, between));
            t.RunFor(4f);
            // Returns a copy, because the next run clears the shared list and would otherwise
            // change the result being compared.
            return new List<int>(steps);
        }

        var first = Run();
        Assert.Equal(3, first.Count);
        // Both lead-ins pass before the first step: about 1.5 s at 60 frames a second, then a step every 0.5 s.
        Assert.InRange(first[0], 89, 91);
        // Half a second is 30 frames at 60 a second; a frame either way allows for rounding in the
        // summed time. Steps fall near frames 90, 120 and 150, well within the 240 that are run.
        Assert.InRange(first[1] - first[0], 29, 31);
        Assert.Equal(first, Run());
        Assert.Equal(0, SteadyAllocation.Least(() =>
        {
            steps.Clear();
            // Restarted without lead-ins, three steps half a second apart span about 1 s, which
            // fits in the 1.1 s window.
            owner.StartRoutine(routine.Restart());
            t.RunFor(1.1f);
        }));
        Assert.Equal(3, steps.Count);
    }

    [Fact]
    public void DelayedCallsSurviveStopAllRoutinesAndDisablingButNotDestroy()
    {
        var (t, owner) = Setup();
        owner.Invoke(nameof(Owner.Ping), 0.5f);
        owner.StopAllRoutines();
        // Neither stopping the routines nor disabling the script cancels the pending call;
        // destroying the owner, further down, does.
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
        // The name is checked when the call is scheduled, so the exception comes from Invoke
        // itself and not a second later.
        var e = Assert.Throws<MissingMethodException>(() => owner.Invoke("Pong", 1f));
        Assert.Contains("Owner", e.Message);
        Assert.Contains("Pong", e.Message);
    }
}
