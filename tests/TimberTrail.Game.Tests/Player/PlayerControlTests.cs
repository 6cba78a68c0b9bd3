/*
 * Takes the runner through a level and checks when it waits, runs, stops and dies. A test builds a
 * RunnerScene of its own, advances it by RunFor or by single ticks, and reads the animator, the
 * position or counters hung on the scene's EventManager. The singletons belong to the scene, so it
 * has to be built before a listener is added. Times are scaled game time counted in ticks, sixty
 * to a second.
 */
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Tests.Player;

public class PlayerControlTests
{
    [Fact]
    public void TheRunStartsATenthAndAHalfAfterTheLevelOnTheStartMarkerAndCarriesTheCharacterAlongX()
    {
        var s = new RunnerScene(level: 8);
        Assert.Equal(0f, s.Position.X, 3);
        // Nine ticks here and six more below bracket the start: the run has to begin after tick 9
        // and by tick 15, besides the one tick the scene's constructor spends.
        s.RunFor(0.15f);
        Assert.Equal("idle", s.Animator.CurrentState);
        Assert.False(s.Steps.PlaySound);
        s.RunFor(0.1f);
        Assert.Equal("run", s.Animator.CurrentState);
        Assert.True(s.Steps.PlaySound);

        float x = s.Position.X;
        s.RunFor(0.8f);
        // Level 8 runs at speed 1: about five units a second, on the ground, in the running plane.
        Assert.InRange(s.Position.X - x, 3.6f, 4.4f);
        Assert.InRange(s.Position.Y, -0.05f, 0.05f);
        Assert.Equal(RunnerScene.Z, s.Position.Z, 3);
        Assert.True(s.Player.GetComponent<CharacterCapsule>()!.isGrounded);
    }

    [Fact]
    public void InTheTutorialTheCharacterWaitsForTheFirstTouch()
    {
        var s = new RunnerScene(level: 1, tutorialDone: false);
        Assert.True(LevelController.Instance!.IsTutorial);
        s.RunFor(2f);
        Assert.Equal("idle", s.Animator.CurrentState);
        Assert.Equal(0f, s.Position.X, 1);
    }

    [Fact]
    public void ACharacterWithItsOwnFactorPlaysAtThatFactorTimesTheLevelSpeed()
    {
        var s = new RunnerScene(level: 1);
        s.Player.animMulti = 1.2f;
        s.Player.SetAnimSpeed(LevelController.SpeedFactor(1));
        // Level 1 has the factor 0.72, so a character with 1.2 plays at 0.864.
        Assert.Equal(1.2f * 0.72f, s.Animator.Speed, 4);
    }

    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(0.2f, true)]
    [InlineData(-0.2f, true)]
    public void DepthDriftBeyondTheToleranceIsSnappedBackInTheSameFrame(float drift, bool snapped)
    {
        var s = new RunnerScene();
        s.RunFor(0.5f);
        s.Player.Owner.Position += new System.Numerics.Vector3(0f, 0f, drift);
        // A single tick is allowed for the correction. The tolerance lies between 0.1 and 0.2 and
        // holds in both directions; a drift inside it is left as it is, not eased back.
        s.Loop.Tick();
        Assert.Equal(snapped ? RunnerScene.Z : RunnerScene.Z + drift, s.Position.Z, 4);
    }

    [Fact]
    public void DeathSwitchesTheBodyOffOnceAndGameOverComesTwoScaledSecondsLaterAPauseIncluded()
    {
        var s = new RunnerScene();
        int died = 0, over = 0;
        EventManager.Instance!.AddListener(EventTypes.PlayerDied, _ => died++);
        EventManager.Instance!.AddListener(EventTypes.GameOver, _ => over++);
        s.RunFor(0.5f);

        s.Player.Died(null);
        // The repeated call has to be ignored, or the listener would count two deaths.
        s.Player.Died(null);
        Assert.Equal(1, died);
        Assert.False(s.Player.GetComponent<CharacterCapsule>()!.enabled);
        Assert.False(s.Animator.enabled);
        Assert.False(s.Player.GetComponent<FullBodyIK>()!.enabled);

        s.RunFor(1f);
        GameTime.TimeScale = 0f;
        // These 600 ticks pass at time scale 0 and add nothing to the delay: 1 s before and 0.9 s
        // after make 1.9 s, and the last 0.2 s crosses the two-second mark.
        s.RunFor(10f);
        GameTime.TimeScale = 1f;
        s.RunFor(0.9f);
        Assert.Equal(0, over);
        s.RunFor(0.2f);
        Assert.Equal(1, over);
    }

    [Fact]
    public void AfterTheFinishNothingKillsAndTheRunStopsHalfASecondLater()
    {
        var s = new RunnerScene();
        int died = 0;
        EventManager.Instance!.AddListener(EventTypes.PlayerDied, _ => died++);
        s.RunFor(0.5f);
        EventManager.Instance!.FireEvent(EventTypes.LevelCompleted);
        s.RunFor(0.3f);
        s.Player.Died(s.Player.Owner);
        Assert.Equal(0, died);
        Assert.Equal("run", s.Animator.CurrentState);
        // 0.3 s and 0.25 s make 33 ticks since the finish, just past the 30 of half a second.
        s.RunFor(0.25f);
        Assert.Equal("stop", s.Animator.CurrentState);
    }
}
