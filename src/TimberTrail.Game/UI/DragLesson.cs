using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.Road;
using TimberTrail.Game.World;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.UI;

/// <summary>
/// The first level's second lesson, after the touch that starts the run: as the runner nears the first gap the game
/// slows down and a hand drags a road across it, again and again, until the player lays a log; then the game speeds
/// up again. A runner who walks into that gap without a road gets the lesson once more on the next try. It belongs
/// to the tutorial run (the one that began without the tutorial's key), so it never comes back after that.
/// </summary>
public sealed class DragLesson : Script
{
    public const int Level = 1;

    /// <summary>How far before the gap's near edge the hand comes: at level 1's pace a good second and a half.</summary>
    public const float Lead = 5.5f;

    /// <summary>The pace of the game while the hand shows the drag: slow enough to watch it twice and copy it.</summary>
    public const float SlowScale = 0.3f;

    /// <summary>How far before the gap the hand presses and how far past it it lifts: a road needs ground at both ends.</summary>
    public const float Overhang = 1.2f;

    /// <summary>Real seconds the game takes to slow down or to come back to full speed, so nothing lurches.</summary>
    public const float Ease = 0.4f;

    /// <summary>Set when a runner fell into the gap while the hand was showing; survives the reload of the next try.</summary>
    private static bool owedAgain;

    /// <summary>The hand and its trail, shown while the lesson is on.</summary>
    public SceneObject? hint;

    private DragLessonState state;
    private FirstGap? gap;
    private Draw? draw;
    private bool isRepeat;
    private int logsAtShow;
    private float scale = 1f;

    public DragLessonState State => state;

    /// <summary>Where the hand presses and where it lifts: a little before and past the gap, on the ground line.</summary>
    public Vector2 From => gap == null ? Vector2.Zero : new Vector2(gap.fromX - Overhang, gap.groundY);
    public Vector2 To => gap == null ? Vector2.Zero : new Vector2(gap.toX + Overhang, gap.groundY);

    public static void ResetStatics() => owedAgain = false;

    protected override void FirstFrame()
    {
        hint?.SetActive(false);
        var controller = LevelController.Instance;
        gap = Scene!.FindFirst<FirstGap>();
        draw = Draw.Instance;
        bool due = controller is { IsMenu: false } && LevelController.CurLevel == Level && (controller.IsTutorial || owedAgain);
        if (!due || gap == null || draw == null)
        {
            state = DragLessonState.Done;
            return;
        }
        isRepeat = !controller!.IsTutorial;
        state = DragLessonState.Waiting;
        var bus = EventManager.Instance!;
        bus.AddListener(EventTypes.PlayerDied, Died);
        bus.AddListener(EventTypes.LevelCompleted, Finished);
    }

    protected override void Frame()
    {
        switch (state)
        {
            case DragLessonState.Waiting:
                WaitForTheGap();
                break;
            case DragLessonState.Showing:
                if (draw!.LogsLaid != logsAtShow) Stop(eased: true);
                else EaseTo(SlowScale);
                break;
            case DragLessonState.Leaving:
                if (EaseTo(1f)) state = DragLessonState.Done;
                break;
        }
    }

    private void WaitForTheGap()
    {
        if (PlayerControl.Instance is not { } runner) return;
        float x = runner.Owner.Position.X;
        if (x < gap!.fromX - Lead) return;
        // A road already over the gap, or one being drawn, is the lesson learned; a runner past the gap has no need.
        bool spanned = draw!.LogsLaid > 0 && Draw.prevPoint.X > gap.fromX;
        if (x > gap.fromX || spanned || draw.IsDrawing)
        {
            state = DragLessonState.Done;
            return;
        }
        if (isRepeat) owedAgain = false;
        logsAtShow = draw.LogsLaid;
        state = DragLessonState.Showing;
        hint?.SetActive(true);
    }

    /// <summary>Moves the game's pace toward <paramref name="target"/>; true once there. A pause's stillness is left alone.</summary>
    private bool EaseTo(float target)
    {
        float step = GameTime.UnscaledDeltaTime * (1f - SlowScale) / Ease;
        scale = scale < target ? MathF.Min(target, scale + step) : MathF.Max(target, scale - step);
        if (GameTime.TimeScale > 0f) GameTime.TimeScale = scale;
        return scale == target;
    }

    public void Died(SceneObject? source)
    {
        if (state != DragLessonState.Showing) return;
        // Only the first showing is owed again: the lesson comes back once, not for ever.
        owedAgain = !isRepeat;
        Stop(eased: false);
    }

    public void Finished(SceneObject? obj) => Stop(eased: false);

    private void Stop(bool eased)
    {
        if (state is not (DragLessonState.Showing or DragLessonState.Leaving)) return;
        hint?.SetActive(false);
        if (eased)
        {
            state = DragLessonState.Leaving;
            return;
        }
        // A fall or the finish plays at full speed at once: the fall's wait for the game over runs on game time.
        scale = 1f;
        if (GameTime.TimeScale > 0f) GameTime.TimeScale = 1f;
        state = DragLessonState.Done;
    }
}
