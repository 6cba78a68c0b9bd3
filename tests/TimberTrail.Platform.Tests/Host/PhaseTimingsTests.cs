/*
 * Checks that the loop's time measurements are charged to the right phase, that phases have
 * distinct names and that measuring allocates nothing. SlowHook burns a known time in the hook
 * that matches its In field, and the test then reads that phase from the loop. Phases without a
 * matching hook make it do nothing.
 */
using System.Diagnostics;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.Host;

public sealed class PhaseTimingsTests
{
    private const double SpinMs = 4.0;

    /// <summary>Spends <see cref="SpinMs"/> in the one hook it is told to, every frame.</summary>
    private sealed class SlowHook : Script
    {
        public LoopPhase In;

        private static void Spin()
        {
            // Turns milliseconds into stopwatch ticks: at 10 million ticks per second, 4 ms are
            // 40000. It then spins, as a sleep depends on the system timer and may last much
            // longer.
            long until = Stopwatch.GetTimestamp() + (long)(SpinMs * Stopwatch.Frequency / 1000.0);
            while (Stopwatch.GetTimestamp() < until) { }
        }

        protected override void PhysicsStep() { if (In == LoopPhase.FixedSteps) Spin(); }
        protected override void Frame() { if (In == LoopPhase.Frame) Spin(); }
        protected override void LateFrame() { if (In == LoopPhase.LateFrame) Spin(); }
    }

    [Theory]
    [InlineData(LoopPhase.FixedSteps)]
    [InlineData(LoopPhase.Frame)]
    [InlineData(LoopPhase.LateFrame)]
    public void ASlowHookIsChargedToItsOwnStep(LoopPhase phase)
    {
        var t = new TestScene(scene => scene.Create("slow").AddScript<SlowHook>().In = phase);
        t.Tick(60);
        var phases = t.Loop.Phases;
        Assert.Equal(60, phases.Frames);
        Assert.True(phases.Last(phase) >= SpinMs, $"{phase}: {phases.Last(phase):F2} ms");
        // The smoothed value may trail the latest one, so 3.6 ms is enough after 60 frames.
        Assert.True(phases.Smoothed(phase) >= 0.9 * SpinMs, $"{phase} smoothed: {phases.Smoothed(phase):F2} ms");
        Assert.True(phases.LastTotal >= phases.Last(phase));
    }

    [Fact]
    public void EveryStepHasAName()
    {
        var names = new HashSet<string>();
        // Add returns false for a name already seen, so this also proves the names differ. The
        // cast relies on the phases being numbered from 0 without gaps.
        for (int i = 0; i < PhaseTimings.Count; i++) Assert.True(names.Add(PhaseTimings.Name((LoopPhase)i)));
    }

    [Fact]
    public void TimingTheStepsAllocatesNothing()
    {
        // SlowHook has no hook for Input, so nothing spins and the ticks measure the bare loop.
        var t = new TestScene(scene => scene.Create("slow").AddScript<SlowHook>().In = LoopPhase.Input);
        // Lets one-time allocations of the first frames happen before the measurement.
        t.Tick(30);
        Assert.Equal(0, SteadyAllocation.Least(() => t.Tick(300)));
    }
}
