using System.Collections;
using System.Globalization;
using TimberTrail.Game.Audio;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.Road;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Maths;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Services;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.UI;

/// <summary>
/// The panel over a finished level: the win tune, the panel dropping in, the earned stars landing one by one
/// with their chimes, perhaps the rate prompt, then the buttons. The first beat counts real seconds; the stars
/// count game seconds, which run at full speed by then. The board also tells how the run went (<see cref="RunReport"/>):
/// the best stars before it are read as the level loads, before the finish saves the new ones, and the run's time is
/// taken at the finish itself, not two seconds later when the panel comes.
/// </summary>
public sealed class LevelCompletedMenu : UiScreen
{
    public const float PanelDelay = 0.3f;
    public const float StarInterval = 0.5f;
    public const float ButtonsPause = 0.25f;
    public const float SlideStep = 0.015f;
    public const float BoardSmoothTime = 0.2f;
    public const float ButtonsSmoothTime = 0.3f;

    // Authored with the scene, in this order.
    public float velocity;
    public SceneObject? levelCompletedMenuGOStuff;
    public SceneObject? darkScreenGO;
    public SceneObject? blackPanelGO;
    public SceneObject? buttonsGO;
    public PauseButton? pauseButton;
    public Animator? homeButtonAnim;
    public Animator? restartButtonAnim;
    public Animator? nextButtonAnim;
    public Animator[] stars = Array.Empty<Animator>();
    public RunReport? report;

    private readonly WaitForRealSeconds panelWait = new(PanelDelay);
    private readonly WaitForSeconds starWait = new(StarInterval);
    private readonly WaitForSeconds buttonsWait = new(ButtonsPause);
    private readonly WaitForRealSeconds slideWait = new(SlideStep);

    protected override PanelShow MakePanel() => new(Owner, levelCompletedMenuGOStuff, darkScreenGO);

    /// <summary>The stars of the last reveal; 0 before the level was completed.</summary>
    public int Stars { get; private set; }

    // Where the board and the button row stand once in: the slides bring them there.
    private float boardRestY, buttonsRestY;

    private int bestBefore;
    private float runSeconds;

    protected override void Created()
    {
        var key = LevelProgress.BestStarsKey(LevelController.CurLevel);
        bestBefore = Prefs.HasKey(key) ? Prefs.GetInt(key) : 0;
        EventManager.Instance?.AddListener(EventTypes.LevelCompleted, _ => runSeconds = GameTime.TimeSinceSceneLoad);
        boardRestY = blackPanelGO?.GetComponent<RectTransform>()?.AnchoredPosition.Y ?? 0f;
        buttonsRestY = buttonsGO?.GetComponent<RectTransform>()?.AnchoredPosition.Y ?? 0f;
        Panel.Conceal();
        if (LevelController.CurLevel == LevelController.LastLevel) OfferNoNextLevel();
    }

    /// <summary>The game ends here: without "Next" the other two buttons close up on the middle, leaving no gap.</summary>
    private void OfferNoNextLevel()
    {
        nextButtonAnim?.Owner.SetActive(false);
        foreach (var button in (ReadOnlySpan<Animator?>)[restartButtonAnim, homeButtonAnim])
            if (button?.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = new(rect.AnchoredPosition.X * 0.5f, rect.AnchoredPosition.Y);
    }

    public void LevelCompleted(int stars)
    {
        Stars = stars;
        report?.Show(Heading(), bestBefore, stars, runSeconds, CoinManager.CoinsCollected, CoinManager.CoinsAll, Draw.Instance?.LogsLaid ?? 0, LevelController.Instance?.LevelPar);
        Draw.Instance?.Paused(true);
        Panel.Open();
        StopAllRoutines();
        Panel.Darken(null);
        pauseButton?.GetComponent<Animator>()?.SetTrigger("hide");
        var camera = Scene?.FindFirst<CameraControl>();
        if (camera != null) camera.enabled = false;
        StartRoutine(ShowLevelCompleted(stars));
    }

    public IEnumerator ShowLevelCompleted(int s)
    {
        AudioManager.Instance?.PlayWinTune();
        yield return panelWait;
        Panel.Show("show1");
        yield return starWait;
        stars[0].SetTrigger("show");
        yield return starWait;
        if (s >= 2)
        {
            stars[1].SetTrigger("show");
            yield return starWait;
            if (s == 3)
            {
                stars[2].SetTrigger("show");
                yield return starWait;
            }
        }
        yield return buttonsWait;
        if (LevelController.CurLevel >= 2) RatePrompt.Current.Ask();
        report?.Reveal();
        Panel.Show("show2");
    }

    /// <summary>"Level 2: River crossing", or the number alone for a level without a name.</summary>
    private static string Heading()
    {
        var number = LevelController.CurLevel.ToString(CultureInfo.InvariantCulture);
        var title = LevelController.Instance?.LevelTitle;
        return string.IsNullOrEmpty(title) ? "Level " + number : "Level " + number + ": " + title;
    }

    public void Restart() => LevelChoices.Restart(restartButtonAnim, atMiddle: false);

    public void NextLevel() => LevelChoices.NextLevel(nextButtonAnim);

    public void Menu() => LevelChoices.Menu(homeButtonAnim);

    /// <summary>
    /// The sliding alternative to the animated entrance: the board drops into its place, then the buttons rise into
    /// theirs. The running value is the height above the place (layout y grows downwards).
    /// </summary>
    public IEnumerator ShowBlackPanelLerp()
    {
        var board = blackPanelGO?.GetComponent<RectTransform>();
        if (board == null) yield break;
        float height = boardRestY - board.AnchoredPosition.Y;
        yield return panelWait;
        Panel.Present();
        while (height > 0.01f)
        {
            height = SmoothDamp.Float(height, 0f, ref velocity, BoardSmoothTime, SlideStep);
            board.AnchoredPosition = new(board.AnchoredPosition.X, boardRestY - height);
            yield return slideWait;
        }
        StartRoutine(ShowButtonsLerp());
    }

    public IEnumerator ShowButtonsLerp()
    {
        var row = buttonsGO?.GetComponent<RectTransform>();
        if (row == null) yield break;
        float height = buttonsRestY - row.AnchoredPosition.Y;
        velocity = 0f;
        yield return panelWait;
        while (height < -0.01f)
        {
            height = SmoothDamp.Float(height, 0f, ref velocity, ButtonsSmoothTime, SlideStep);
            row.AnchoredPosition = new(row.AnchoredPosition.X, buttonsRestY - height);
            yield return slideWait;
        }
    }
}
