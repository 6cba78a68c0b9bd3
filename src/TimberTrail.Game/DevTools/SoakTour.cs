using System.Globalization;
using System.Numerics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.Ui;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.DevTools;

/// <summary>
/// A player's whole session, played through the game's own pointer from the main menu: the play button, the character
/// ring of a first play, the level board (turning to its second page), every level that has a solution with its
/// strokes, a death and a restart, a restart at the flag, a pause and a resume, "Next", home, and at the end the quit
/// dialog. It watches the game it plays, so it waits for each screen, panel and level instead of for guessed times,
/// and clicks each button where the game has laid it out. The first round plays the levels in order on fresh progress;
/// later rounds open each from the board, until the session has lasted its minutes of game.
/// Written down frame by frame (--record-input), it is the tape a long run in a window replays.
/// </summary>
public sealed class SoakTour : IInputSource
{
    /// <summary>How long a button is given to do what its press should before it is pressed again, and how often.</summary>
    private const float RetrySeconds = 1.5f;
    private const int Presses = 4;

    /// <summary>The longest a level may play, a screen may take to come in, before the tour calls itself stuck.</summary>
    private const float LevelLimitSeconds = 300f;
    private const float ScreenLimitSeconds = 10f;

    private const float SettleSeconds = 1f;
    private const float PauseAfterSeconds = 4f;
    private const float PausedSeconds = 1.5f;
    private const float ShortPlaySeconds = 3f;

    private readonly IReadOnlyList<(int Level, LevelSolution Solution)> levels;
    private readonly float gameSeconds;
    private readonly IEnumerator<bool> session;
    private InputSample next;
    private Vector2 pointer = new(8f, 8f);
    private int frame;

    /// <param name="levels">The levels to play, each with its solution: level 1 and those after it, one after another as they unlock.</param>
    /// <param name="minutes">Minutes of game before the tour heads home and quits; 0 is the short session, in the first level only.</param>
    public SoakTour(IReadOnlyList<(int Level, LevelSolution Solution)> levels, float minutes)
    {
        if (levels.Count == 0) throw new ArgumentException("The tour needs a level with a solution.", nameof(levels));
        this.levels = levels;
        gameSeconds = minutes * 60f;
        session = Session().GetEnumerator();
    }

    public bool Finished { get; private set; }

    /// <summary>Why the tour could not go on, or null; a stuck tour quits the game.</summary>
    public string? StuckAt { get; private set; }

    public void Read(ref InputSample sample)
    {
        next = default;
        next.PointerPosition = pointer;
        try
        {
            if (!Finished) Finished = !session.MoveNext();
        }
        catch (InvalidOperationException e)
        {
            Finished = true;
            StuckAt = e.Message;
            GameLog.Error(e.Message);
            SceneManager.Quit();
        }
        pointer = next.PointerPosition;
        sample = next;
        frame++;
    }

    private float Minutes => frame * (1f / 60f) / 60f;

    private bool TimeIsUp => frame / 60f >= gameSeconds;

    private IEnumerable<bool> Session()
    {
        foreach (var f in Menu()) yield return f;
        foreach (var f in FirstRound()) yield return f;
        while (!TimeIsUp)
            for (int i = 0; i < levels.Count && !TimeIsUp; i++)
            {
                foreach (var f in FromTheBoard(levels[i].Level)) yield return f;
                foreach (var f in Completed(levels[i].Level, levels[i].Solution, pauseAt: i == 0 ? PauseAfterSeconds : null)) yield return f;
                foreach (var f in ClickToLoad("LevelCompletedMenu.Menu", "home from the level completed panel")) yield return f;
                foreach (var f in Menu()) yield return f;
            }
        foreach (var f in Quit()) yield return f;
    }

    /// <summary>
    /// Fresh progress: the first level through the board, with a pause on the way and no road, so the runner falls; a
    /// restart at the flag and the strokes from there; then every level in turn by "Next" (a death and a restart in
    /// the second), and home from the last.
    /// </summary>
    private IEnumerable<bool> FirstRound()
    {
        var (first, solution) = levels[0];
        foreach (var f in FromTheBoard(first)) yield return f;
        foreach (var f in Play(first, new LevelSolution(), pauseAt: PauseAfterSeconds)) yield return f;
        if (EndOfRunPanel.Shown == EndOfRunPanel.GameOver)
        {
            foreach (var f in ClickToLoad("GameOverMenu.RestartAtMiddle", "the restart at the flag")) yield return f;
            if (TimeIsUp)
            {
                // The short session: a moment of drawing from the flag, then home from the pause board.
                foreach (var f in Play(first, AfterTheRunner(solution), pauseAt: null, forSeconds: ShortPlaySeconds)) yield return f;
                foreach (var f in Click("PauseMenu.Pause", () => Find("PauseMenu.Menu") != null, "the pause button")) yield return f;
                foreach (var f in Wait(SettleSeconds)) yield return f;
                foreach (var f in ClickToLoad("PauseMenu.Menu", "home from the pause board")) yield return f;
                foreach (var f in Menu()) yield return f;
                yield break;
            }
            foreach (var f in Play(first, AfterTheRunner(solution), pauseAt: null)) yield return f;
            if (EndOfRunPanel.Shown == EndOfRunPanel.GameOver)
            {
                foreach (var f in ClickToLoad("GameOverMenu.Restart", "the restart")) yield return f;
                foreach (var f in Completed(first, solution, pauseAt: null)) yield return f;
            }
        }
        for (int i = 1; i < levels.Count && !TimeIsUp; i++)
        {
            var (level, strokes) = levels[i];
            foreach (var f in ClickToLoad("LevelCompletedMenu.NextLevel", "Next")) yield return f;
            if (i == 1)
            {
                foreach (var f in Play(level, new LevelSolution(), pauseAt: null)) yield return f;
                if (EndOfRunPanel.Shown != EndOfRunPanel.GameOver) throw Stuck($"level {level} with no road did not end on the game over panel");
                foreach (var f in ClickToLoad("GameOverMenu.Restart", "the restart")) yield return f;
            }
            foreach (var f in Completed(level, strokes, pauseAt: null)) yield return f;
        }
        foreach (var f in ClickToLoad("LevelCompletedMenu.Menu", "home from the level completed panel")) yield return f;
        foreach (var f in Menu()) yield return f;
    }

    /// <summary>The main menu come in and settled.</summary>
    private IEnumerable<bool> Menu()
    {
        foreach (var f in Until(() => Find("MenuUIManager.PlayButtonClicked") != null, ScreenLimitSeconds, "the main menu's play button")) yield return f;
        foreach (var f in Wait(SettleSeconds)) yield return f;
    }

    /// <summary>From the main menu through the character ring (a first play only) to the level board and its tile for <paramref name="level"/>.</summary>
    private IEnumerable<bool> FromTheBoard(int level)
    {
        const string ok = "SelectCharacterCircle.CharacterSet + MenuUIManager.CharacterSelectOKClicked";
        string tile = string.Create(CultureInfo.InvariantCulture, $"LevelController.lvlClicked({level})");
        foreach (var f in Click("MenuUIManager.PlayButtonClicked", () => Find(ok) != null || Exists(tile), "the play button")) yield return f;
        if (Find(ok) != null)
        {
            foreach (var f in Wait(SettleSeconds)) yield return f;
            foreach (var f in Click(ok, () => Exists(tile), "the character ring's OK")) yield return f;
        }
        foreach (var f in Wait(SettleSeconds)) yield return f;
        // The board shows one page at a time, and only the arrow towards the other page.
        bool secondPage = (level - 1) / LevelSelectScreen.LevelsPerPage > 0;
        string turn = secondPage ? "HandleLevelScroll.PressNext" : "HandleLevelScroll.PressPrev";
        if (Find(turn) != null)
        {
            foreach (var f in Click(turn, () => Find(turn) == null, "the board's page arrow")) yield return f;
            foreach (var f in Wait(SettleSeconds)) yield return f;
        }
        foreach (var f in ClickToLoad(tile, $"level {level}'s tile")) yield return f;
    }

    /// <summary>Plays the level until it is completed, restarting it after a death.</summary>
    private IEnumerable<bool> Completed(int level, LevelSolution solution, float? pauseAt)
    {
        for (int attempt = 0; ; attempt++)
        {
            foreach (var f in Play(level, solution, pauseAt)) yield return f;
            if (EndOfRunPanel.Shown == EndOfRunPanel.Completed) yield break;
            if (attempt == 2) throw Stuck($"level {level}'s solution did not complete it in three tries");
            foreach (var f in ClickToLoad("GameOverMenu.Restart", "the restart")) yield return f;
        }
    }

    /// <summary>One attempt: the solution's hand draws until a panel at the end of the run has come in; a pause and a resume on the way if asked.</summary>
    private IEnumerable<bool> Play(int level, LevelSolution solution, float? pauseAt, float forSeconds = float.PositiveInfinity)
    {
        if (LevelController.CurLevel != level) throw Stuck($"level {LevelController.CurLevel} came in where level {level} was to");
        var hand = new SolutionHand(solution);
        float started = GameTime.Time;
        bool paused = pauseAt == null;
        while (EndOfRunPanel.Shown == null && GameTime.Time - started < forSeconds)
        {
            if (GameTime.Time - started > LevelLimitSeconds) throw Stuck($"level {level} reached no end in {LevelLimitSeconds:F0} s");
            if (!paused && GameTime.Time - started >= pauseAt)
            {
                paused = true;
                foreach (var f in Click("PauseMenu.Pause", () => Find("PauseMenu.Resume") != null, "the pause button")) yield return f;
                foreach (var f in Wait(PausedSeconds)) yield return f;
                foreach (var f in Click("PauseMenu.Resume", () => Find("PauseMenu.Pause") != null, "the pause board's resume")) yield return f;
                continue;
            }
            hand.Read(ref next);
            yield return true;
        }
        if (forSeconds == float.PositiveInfinity) foreach (var f in Wait(SettleSeconds)) yield return f;
    }

    /// <summary>The strokes still ahead of the runner where it stands, for a start at the flag.</summary>
    private static LevelSolution AfterTheRunner(LevelSolution solution)
    {
        float x = PlayerControl.Instance?.Owner.Position.X ?? float.NegativeInfinity;
        return new LevelSolution { Strokes = solution.Strokes.FindAll(s => s.Points.Count > 0 && s.Points[^1][0] > x) };
    }

    private IEnumerable<bool> Quit()
    {
        foreach (var f in Click("QuitDialog.Open", () => Find("QuitDialog.Confirm") != null, "the quit button")) yield return f;
        foreach (var f in Wait(SettleSeconds)) yield return f;
        foreach (var f in Click("QuitDialog.Confirm", () => false, "the quit dialog's quit", once: true)) yield return f;
        // The game ends with the frame of the press; a tour still asked for input after it has not ended it.
        yield return true;
        throw Stuck("the quit dialog's quit did not end the game");
    }

    /// <summary>Presses the button and waits for the next scene to come in.</summary>
    private IEnumerable<bool> ClickToLoad(string binding, string what)
    {
        var from = Scene.Active;
        foreach (var f in Click(binding, () => Scene.Active != from && Scene.Active != null, what)) yield return f;
        // Its first frame: the level controller has chosen the menu or the level and placed the runner.
        yield return true;
    }

    /// <summary>
    /// Moves onto the button, clicks it on the next frame, and waits until it has done what it should; pressed again
    /// when it has not. A rate card in the way is answered "Later" first.
    /// </summary>
    private IEnumerable<bool> Click(string binding, Func<bool> done, string what, bool once = false)
    {
        for (int press = 0; press < Presses; press++)
        {
            foreach (var f in Until(() => Find(binding) != null || Find("RateCard.Later") != null, ScreenLimitSeconds, what)) yield return f;
            var button = Find("RateCard.Later") ?? Find(binding)!;
            var at = button.GetComponent<RectTransform>()!.ScreenCenter;
            next.PointerPosition = at;
            yield return true;
            // Something over it, or a scroll window's edge, would take the press instead: wait and look again.
            if (!button.Hovered) continue;
            next.PointerPosition = at;
            next.Presses = 1;
            next.Releases = 1;
            yield return true;
            if (once) yield break;
            float pressed = GameTime.RealTime;
            while (!done() && GameTime.RealTime - pressed < RetrySeconds) yield return true;
            if (done()) yield break;
        }
        throw Stuck($"{what} did nothing after {Presses} presses");
    }

    private IEnumerable<bool> Until(Func<bool> ready, float limitSeconds, string what)
    {
        float from = GameTime.RealTime;
        while (!ready())
        {
            if (GameTime.RealTime - from > limitSeconds) throw Stuck($"{what} did not come in {limitSeconds:F0} s");
            yield return true;
        }
    }

    private static IEnumerable<bool> Wait(float realSeconds)
    {
        float from = GameTime.RealTime;
        while (GameTime.RealTime - from < realSeconds) yield return true;
    }

    /// <summary>The button bound so that is on screen and takes presses, or null.</summary>
    private static Button? Find(string binding)
    {
        if (Scene.Active is not { } scene) return null;
        foreach (var b in scene.FindAll<Button>())
            if (b.Binding == binding && b.Interactable && b.IsActiveAndEnabled && OnScreen(b)) return b;
        return null;
    }

    /// <summary>Whether the button is there at all, on screen or on a page out of sight.</summary>
    private static bool Exists(string binding) =>
        Scene.Active?.FindAll<Button>().Exists(b => b.Binding == binding && b.IsActiveAndEnabled) == true;

    private static bool OnScreen(Button b)
    {
        if (b.GetComponent<RectTransform>() is not { } rect) return false;
        var c = rect.ScreenCenter;
        return c.X >= 0f && c.Y >= 0f && c.X < Screen.Width && c.Y < Screen.Height;
    }

    private InvalidOperationException Stuck(string what) =>
        new(string.Create(CultureInfo.InvariantCulture, $"tour stuck after {Minutes:F1} min of game (frame {frame}): {what}"));
}
