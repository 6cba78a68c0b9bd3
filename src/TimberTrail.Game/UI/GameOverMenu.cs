using System.Collections;
using TimberTrail.Game.Audio;
using TimberTrail.Game.Core;
using TimberTrail.Game.Hints;
using TimberTrail.Game.Player;
using TimberTrail.Game.Road;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Maths;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.UI;

/// <summary>
/// The panel after a death: drawing stops, the pause button goes, the screen darkens at once, the panel comes in
/// with the lose tune a beat later, and the camera stops drifting after the ragdoll a few seconds on.
/// </summary>
public sealed class GameOverMenu : UiScreen
{
    public const float ShowDelay = 0.3f;
    public const float CameraStopDelay = 4f;
    public const float SlideStep = 0.015f;
    public const float SlideSmoothTime = 0.2f;

    /// <summary>The screen's height is about ten world units at the panel's depth.</summary>
    private const float UiUnitsPerWorldUnit = 72f;

    // Authored with the scene, in this order.
    public float velocity;
    public SceneObject? gameOverMenuGOStuff;
    public SceneObject? darkScreenGO;
    public PauseButton? pauseButton;
    public Button? pauseButtonUI;
    public Animator? homeButtonAnim;
    public Animator? restartButtonAnim;
    /// <summary>What killed the runner and how far it got, under the title.</summary>
    public Text? causeLine;
    /// <summary>Offered after two deaths at one part of the level (<see cref="HintOffer"/>); hidden otherwise.</summary>
    public SceneObject? hintButton;

    public const string HintTaken = "The next try shows the road here";

    private readonly WaitForRealSeconds slideWait = new(SlideStep);
    private readonly WaitForRealSeconds showWait = new(ShowDelay);

    protected override PanelShow MakePanel() => new(Owner, gameOverMenuGOStuff, darkScreenGO);

    protected override void Created() => Panel.Conceal();

    public void GameOver()
    {
        Draw.Instance?.Paused(true);
        if (causeLine != null && PlayerControl.Instance is { DeathCause: { } cause } runner)
            causeLine.Value = CauseOfDeath.Line(cause, runner.DeathX - runner.StartX);
        hintButton?.SetActive(HintOffer.Ready);
        Panel.Open();
        StopAllRoutines();
        pauseButtonUI?.Owner.SetActive(false);
        Panel.Darken(null);
        Panel.Present();
        ExecuteWithDelay.DelayExecution(this, ShowPanel, ShowDelay, false);
        ExecuteWithDelay.DelayExecution(this, StopCamera, CameraStopDelay, false);
    }

    private void ShowPanel()
    {
        Panel.Show("show");
        pauseButton?.GetComponent<Animator>()?.SetTrigger("hide");
        AudioManager.Instance?.PlayLoseTune();
    }

    private void StopCamera()
    {
        var camera = Scene?.FindFirst<CameraControl>();
        if (camera != null) camera.enabled = false;
    }

    /// <summary>Arms the offered hint for the next try, whichever restart starts it.</summary>
    public void UseHint()
    {
        if (!HintOffer.Take()) return;
        LevelAnalytics.HintUsed(LevelController.CurLevel, HintOffer.LastDeathX);
        hintButton?.SetActive(false);
        if (causeLine != null) causeLine.Value = HintTaken;
    }

    public void Restart() => LevelChoices.Restart(restartButtonAnim, atMiddle: false);

    public void RestartAtMiddle() => LevelChoices.Restart(restartButtonAnim, atMiddle: true);

    public void Menu() => LevelChoices.Menu(homeButtonAnim);

    /// <summary>The sliding alternative to the animated entrance: the content drops to the screen's middle while the pause button sinks away.</summary>
    public IEnumerator ShowMenuLerp()
    {
        var content = gameOverMenuGOStuff?.GetComponent<RectTransform>();
        if (content == null) yield break;
        var button = pauseButton?.GetComponent<RectTransform>();
        float height = -content.AnchoredPosition.Y;
        yield return showWait;
        Panel.Present();
        while (height > 0.01f)
        {
            if (button != null) button.AnchoredPosition += new System.Numerics.Vector2(0f, 0.4f * SlideStep * UiUnitsPerWorldUnit);
            height = SmoothDamp.Float(height, 0f, ref velocity, SlideSmoothTime, SlideStep);
            content.AnchoredPosition = new(content.AnchoredPosition.X, -height);
            yield return slideWait;
        }
    }
}
