using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.UI;
using TimberTrail.Game.World;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Tests.UI;

public class DragLessonTests
{
    /// <summary>High in the sky, clear of every HUD button: the touch that starts the run.</summary>
    private static readonly Vector2 Sky = new(640f, 120f);

    private sealed class Run
    {
        public Run(int level, bool tutorialDone)
        {
            var store = new MemoryKeyValueStore();
            if (tutorialDone) store.SetInt(SaveKeys.TutorialCompleted, 1);
            Game = new GameHarness(level, store);
            Game.Loop.Input.Source = Input;
            Input.Click(72, Sky);
            Game.Tick();
            WatchForDeath();
        }

        public GameHarness Game { get; }
        public ScriptedInput Input { get; } = new();
        public DragLesson Lesson => Game.Loop.Scene!.FindFirst<DragLesson>()!;
        public FirstGap Gap => Game.Loop.Scene!.FindFirst<FirstGap>()!;
        public float RunnerX => PlayerControl.Instance?.Owner.Position.X ?? 0f;
        public bool Died { get; private set; }
        public bool EverShown { get; private set; }

        /// <summary>Plays frames until <paramref name="until"/> holds, watching for the lesson; false if it never did within the time.</summary>
        public bool Play(Func<bool> until, float seconds = 30f)
        {
            for (int i = 0; i < seconds * 60f; i++)
            {
                Game.Tick();
                EverShown |= Lesson.State == DragLessonState.Showing;
                if (until()) return true;
            }
            return false;
        }

        public void WatchForDeath() => EventManager.Instance!.AddListener(EventTypes.PlayerDied, _ => Died = true);

        /// <summary>A real drag across the gap, from the hand's press point to its lift point, as the screen shows them now.</summary>
        public void DrawAcross()
        {
            var camera = Camera.Main!;
            Vector2 Screen(Vector2 world)
            {
                var s = camera.WorldToScreenPoint(new Vector3(world, LevelController.zPos));
                return new Vector2(s.X, s.Y);
            }
            Input.Drag(Input.Frame, Screen(Lesson.From), Screen(Lesson.To), 20);
        }

        /// <summary>Dies in the gap without drawing, plays on through the game over to the restarted level, and says whether the hand had shown.</summary>
        public bool DieAndRestart()
        {
            Assert.True(Play(() => Died), "the runner never fell");
            Assert.InRange(RunnerX, Gap.fromX - 1f, Gap.toX + 1f);
            Assert.Equal(1f, GameTime.TimeScale);
            Game.RunFor(PlayerControl.GameOverDelay + 0.2f);
            Game.Controller.Restart();
            Game.RunFor(1f);
            WatchForDeath();
            bool shown = EverShown;
            EverShown = false;
            Died = false;
            return shown;
        }
    }

    [Fact]
    public void TheHandShowsTheDragBeforeTheFirstGapSlowsTheGameAndGoesWhenThePlayerDraws()
    {
        var run = new Run(1, tutorialDone: false);
        Assert.Equal(DragLessonState.Waiting, run.Lesson.State);
        Assert.True(run.Play(() => run.Lesson.State == DragLessonState.Showing), "the lesson never showed");
        Assert.InRange(run.RunnerX, run.Gap.fromX - DragLesson.Lead - 0.5f, run.Gap.fromX);
        Assert.True(run.Lesson.hint!.ActiveSelf);
        // The lesson's gap is level 1's first gap, read from its file.
        Assert.Equal(15.8f, run.Gap.fromX, 3);
        Assert.Equal(21.2f, run.Gap.toX, 3);

        run.Game.RunFor(DragLesson.Ease + 0.1f);
        Assert.Equal(DragLesson.SlowScale, GameTime.TimeScale, 3);
        // It repeats until the player draws: after a few cycles it is still there and the runner has not reached the gap.
        run.Game.RunFor(3f);
        Assert.Equal(DragLessonState.Showing, run.Lesson.State);
        Assert.True(run.RunnerX < run.Gap.fromX);

        // A pause stops the game and its resume, which restores full speed, gives the lesson's pace back.
        run.Input.Key(run.Input.Frame, GameKey.P);
        run.Game.RunFor(0.5f);
        Assert.Equal(0f, GameTime.TimeScale);
        run.Input.Key(run.Input.Frame, GameKey.P);
        run.Game.RunFor(1.5f);
        Assert.Equal(DragLesson.SlowScale, GameTime.TimeScale, 3);
        Assert.Equal(DragLessonState.Showing, run.Lesson.State);

        run.DrawAcross();
        Assert.True(run.Play(() => !run.Lesson.hint!.ActiveSelf, 1f), "drawing did not take the hand away");
        run.Game.RunFor(DragLesson.Ease + 0.1f);
        Assert.Equal(DragLessonState.Done, run.Lesson.State);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(run.Play(() => run.RunnerX > run.Gap.toX + 1f || run.Died, 10f));
        Assert.False(run.Died);
    }

    [Fact]
    public void ARunnerWhoNeverDrawsFallsInTheGapAndSeesTheLessonOnceMoreThenNoMore()
    {
        var run = new Run(1, tutorialDone: false);
        Assert.True(run.DieAndRestart());
        Assert.True(Prefs.HasKey(SaveKeys.TutorialCompleted));

        Assert.Equal(DragLessonState.Waiting, run.Lesson.State);
        Assert.True(run.DieAndRestart());
        Assert.Equal(DragLessonState.Done, run.Lesson.State);
        Assert.False(run.DieAndRestart());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void OutsideTheTutorialRunNoLevelShowsTheHand(int level, bool tutorialDone)
    {
        var run = new Run(level, tutorialDone);
        // Into level 1's first gap, or past where it would lie.
        Assert.True(run.Play(() => run.RunnerX > 22f || run.Died, 20f));
        Assert.False(run.EverShown);
        Assert.False(run.Lesson.hint!.ActiveSelf);
        Assert.Equal(1f, GameTime.TimeScale);
    }
}
