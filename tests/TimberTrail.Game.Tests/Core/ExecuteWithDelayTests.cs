/*
 * Checks that a delayed action runs once, on the clock it was given, and is dropped when its owner
 * is deactivated. The delay tests build a GameHarness, use the EventManager as owner, schedule
 * counters and step whole frames to just before and just after the due time. The last test needs
 * no scene and checks SetXYZ on plain vectors.
 */
using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Tests.Core;

public class ExecuteWithDelayTests
{
    [Fact]
    public void GameTimeDelayWaitsForScaledTimeAndRealTimeDelayDoesNot()
    {
        var h = new GameHarness();
        h.Tick();
        var owner = EventManager.Instance!;
        int scaled = 0, real = 0;
        GameTime.TimeScale = 0f;
        ExecuteWithDelay.DelayExecution(owner, () => scaled++, 2f, true);
        ExecuteWithDelay.DelayExecution(owner, () => real++, 2f, false);
        // 1.95 s is 117 frames of 1/60 s and 0.1 s is 6 more, so the two checks stand on either
        // side of the 2 s mark.
        h.RunFor(1.95f);
        Assert.Equal(0, real);
        h.RunFor(0.1f);
        Assert.Equal(1, real);
        h.RunFor(10f);
        Assert.Equal(0, scaled);

        GameTime.TimeScale = 1f;
        h.RunFor(1.95f);
        Assert.Equal(0, scaled);
        h.RunFor(0.1f);
        Assert.Equal(1, scaled);
        h.RunFor(5f);
        Assert.Equal((1, 1), (scaled, real));
    }

    [Fact]
    public void ActionsOfADeactivatedOwnerNeverRunButADisabledOwnerStillRunsThem()
    {
        var h = new GameHarness();
        h.Tick();
        var owner = EventManager.Instance!;
        int ran = 0;
        ExecuteWithDelay.DelayExecution(owner, () => ran++, 1f, false);
        owner.enabled = false; // the tutorial disables itself right after scheduling its close
        h.RunFor(1.1f);
        Assert.Equal(1, ran);

        owner.enabled = true;
        ExecuteWithDelay.DelayExecution(owner, () => ran++, 1f, false);
        // Switching the owner back on does not revive the pending action, so ran keeps the 1 from
        // the first half.
        owner.Owner.SetActive(false);
        owner.Owner.SetActive(true);
        h.RunFor(2f);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void SetXYZReplacesOnlyTheGivenComponents()
    {
        Assert.Equal(new Vector3(1, 2, 7), new Vector3(1, 2, 3).SetXYZ(z: 7));
        Assert.Equal(new Vector3(5, 2, 3), new Vector3(1, 2, 3).SetXYZ(x: 5));
        Assert.Equal(new Vector3(1, 2, 3), new Vector3(1, 2, 3).SetXYZ());
    }
}
