using System.Collections;
using TimberTrail.Game.Core;
using TimberTrail.Game.Road;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Maths;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.UI;

/// <summary>
/// The pause and its panel. Every press toggles: pausing freezes the game, stops drawing, silences the effects
/// (the music plays on) and brings the panel in after a short beat; resuming fades it out and gives the game its
/// time back only when the panel is gone. All of it counts real seconds, because the game stands still meanwhile.
/// </summary>
public sealed class PauseMenu : UiScreen
{
    public const float ShowDelay = 0.16f;
    public const float ResumeDelay = 0.4f;
    public const float SilentDb = -80f;
    public const float SlideStep = 0.015f;
    public const float SlideSmoothTime = 0.1f;

    // Authored with the scene, in this order.
    public float velocity;
    public SceneObject? pauseMenuGOStuff;
    public SceneObject? darkScreenGO;
    public PauseButton? pauseButton;
    public bool paused;
    public Animator? homeButtonAnim;
    public Animator? restartButtonAnim;
    public SceneObject? levelSign;
    public AudioMixer? mixer;
    /// <summary>The gear beside the sound switches; the panels' kit binds it to the settings board.</summary>
    public Button? settingsButton;

    private readonly WaitForRealSeconds showWait = new(ShowDelay);
    private readonly WaitForRealSeconds resumeWait = new(ResumeDelay);
    private readonly WaitForRealSeconds slideWait = new(SlideStep);
    private readonly WaitForRealSeconds lerpPauseWait = new(0.3f);

    protected override PanelShow MakePanel() => new(Owner, pauseMenuGOStuff, darkScreenGO);

    /// <summary>The board has the keys once it is in, and not while the game resumes under it.</summary>
    public override bool TakesKeys => paused && base.TakesKeys;

    private AudioMixer? Mixer => mixer ?? AudioSystem.Current?.Groups;

    private bool levelFinished;

    protected override void Created()
    {
        Panel.Conceal();
        EventManager.Instance?.AddListener(EventTypes.LevelCompleted, _ => levelFinished = true);
    }

    public void Pause()
    {
        // A finished level is not paused: its panel would open on a frozen game and its stars would never come.
        if (levelFinished && !paused) return;
        paused = !paused;
        Draw.Instance?.Paused(paused);
        Panel.Open();
        StopAllRoutines();
        GameTime.TimeScale = 0f;
        StartRoutine(Paused());
    }

    public IEnumerator Paused()
    {
        if (paused)
        {
            Mixer?.SetFloat(AudioMixer.VolumeSounds, SilentDb);
            levelSign?.SetActive(false);
            pauseButton?.PauseClicked();
            yield return showWait;
            Panel.Darken("fadein");
            Panel.Show("show");
            yield break;
        }

        if (Prefs.GetInt(SaveKeys.SoundsOn) == 1) Mixer?.SetFloat(AudioMixer.VolumeSounds, Audio.AudioSettings.SoundsOnDb);
        pauseButton?.ResumeClicked();
        Panel.Hide("hide", "fadeout");
        yield return resumeWait;
        GameTime.TimeScale = 1f;
        Panel.Close();
    }

    /// <summary>The board's own way back to the game: the pause button's second press, and nothing once resuming has begun.</summary>
    public void Resume()
    {
        if (paused) Pause();
    }

    public void Restart() => LevelChoices.Restart(restartButtonAnim, atMiddle: false);

    public void RestartAtMiddle() => LevelChoices.Restart(restartButtonAnim, atMiddle: true);

    public void Menu() => LevelChoices.Menu(homeButtonAnim);

    /// <summary>The sliding alternative to the animated entrance: the content drops to the middle of the screen, or rises out of it.</summary>
    public IEnumerator ShowMenuLerp(bool pause)
    {
        var content = pauseMenuGOStuff?.GetComponent<RectTransform>();
        if (content == null) yield break;
        // Layout y grows downwards; the running value is a height above the screen's middle, as the world's y would be.
        float height = -content.AnchoredPosition.Y;
        if (pause)
        {
            pauseButton?.PauseClicked();
            yield return lerpPauseWait;
            Panel.Darken("fadein");
            Panel.Present();
            while (height > 0.01f)
            {
                height = SmoothDamp.Float(height, 0f, ref velocity, SlideSmoothTime, SlideStep);
                content.AnchoredPosition = new(content.AnchoredPosition.X, -height);
                yield return slideWait;
            }
            yield break;
        }

        float target = height + Canvas.ReferenceResolution.Y;
        pauseButton?.ResumeClicked();
        darkScreenGO?.GetComponent<Animator>()?.SetTrigger("fadeout");
        while (height < target - 0.01f)
        {
            height = SmoothDamp.Float(height, target, ref velocity, SlideSmoothTime, SlideStep);
            content.AnchoredPosition = new(content.AnchoredPosition.X, -height);
            yield return slideWait;
        }
        GameTime.TimeScale = 1f;
        Panel.Close();
    }
}
