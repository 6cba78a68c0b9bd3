/*
 * Checks how the static GameTime clocks advance while a TestScene ticks its loop. Building the
 * TestScene resets the clocks and loads the scene, so its first tick is a load frame. The ticks
 * after it then move time by known steps.
 */
using TimberTrail.Platform.Timing;

namespace TimberTrail.Platform.Tests.Timing;

public class GameTimeTests
{
    [Fact]
    public void ClocksFollowTheTimeScaleAndScaledTimeSurvivesALoad()
    {
        var t = new TestScene();
        t.Tick(); // first frame after a load: frame time 0
        Assert.Equal(0f, GameTime.DeltaTime);

        t.Tick(60);
        Assert.Equal(1f, GameTime.Time, 3);
        GameTime.TimeScale = 0f;
        t.Tick(60);
        Assert.Equal(1f, GameTime.Time, 3);
        // Real time counts the load frame and ignores the scale: 1 + 60 + 60 ticks make 121/60 s.
        Assert.Equal(2f + TestScene.Dt, GameTime.RealTime, 3);

        GameTime.TimeScale = 1f;
        t.Loop.Load(0);
        t.Tick(31);
        Assert.Equal(1.5f, GameTime.Time, 3);
        Assert.Equal(0.5f, GameTime.TimeSinceSceneLoad, 3);
    }

    [Fact]
    public void AStallIsClampedSoItCannotFireABurstOfFixedSteps()
    {
        var t = new TestScene();
        t.Tick();
        t.Tick(1, dt: 3f);
        Assert.Equal(GameTime.MaxRealDelta, GameTime.UnscaledDeltaTime);
        // The clamp shortens the frame delta, while RealTime takes the full 3 s.
        Assert.Equal(3f + TestScene.Dt, GameTime.RealTime, 3);
    }
}
