/*
 * Runs a real runner on level 8 up to and over an edge, and checks that the footstep source plays
 * on the ground and falls silent in the air or on completion.
 */
using TimberTrail.Game.Core;

namespace TimberTrail.Game.Tests.Player;

public class FootStepDetectorTests
{
    [Fact]
    public void StepsPlayOnTheGroundAndStopOnTheFirstFrameInTheAirOffTheEdge()
    {
        var s = new RunnerScene(level: 8);
        s.RunFor(0.4f);
        Assert.True(s.Steps.IsPlaying);
        Assert.True(s.StepsSource.IsPlaying);

        while (s.Steps.IsPlaying && s.Position.X < RunnerScene.EdgeX + 3f) s.Loop.Tick();
        // The loop also ends three units past the edge, so steps that never stop fail here instead
        // of hanging the test.
        Assert.InRange(s.Position.X, RunnerScene.EdgeX, RunnerScene.EdgeX + 1f);
        Assert.False(s.StepsSource.IsPlaying);
    }

    [Fact]
    public void CompletionSilencesTheStepsAtOnceAndForGood()
    {
        var s = new RunnerScene(level: 8);
        s.RunFor(0.4f);
        EventManager.Instance!.FireEvent(EventTypes.LevelCompleted);
        Assert.False(s.StepsSource.IsPlaying);
        Assert.False(s.Steps.PlaySound);
        // The runner keeps going, so silence now shows that nothing restarts the steps.
        s.RunFor(0.4f);
        Assert.False(s.StepsSource.IsPlaying);
    }
}
