using System.Collections;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.UI;

/// <summary>
/// The first level's hint: after a short pause a finger invites a touch, and that touch starts the run and marks the
/// tutorial as done for good. The touch is read from the game's pointer, so a press taken by a HUD button is not it.
/// </summary>
public sealed class Tutorial : Script
{
    public const float HintDelay = 0.9f;
    public const float StepsDelay = 0.2f;

    public SceneObject? finger;

    /// <summary>True once answered, and while the hint waits to appear.</summary>
    public bool touched;

    protected override void FirstFrame()
    {
        // The level controller knows whether this run is the tutorial; without one (a test scene) the key decides.
        var controller = LevelController.Instance;
        if (Prefs.HasKey(SaveKeys.TutorialCompleted) || (controller != null && !controller.IsTutorial))
        {
            finger?.SetActive(false);
            return;
        }
        touched = true;
        Invoke(nameof(StartTutorial), HintDelay);
    }

    public void StartTutorial()
    {
        finger?.SetActive(true);
        touched = false;
        StartRoutine(CheckForTouch());
    }

    public IEnumerator CheckForTouch()
    {
        yield return null;
        while (true)
        {
            var pointer = GameInput.Pointer;
            bool touch = pointer.Pressed || (pointer.TouchCount > 0 && pointer.Down);
            if (touch && !touched)
            {
                touched = true;
                CloseTutorial();
                StopAllRoutines();
                yield break;
            }
            yield return null;
        }
    }

    public void CloseTutorial()
    {
        var player = PlayerControl.Instance;
        if (player != null)
        {
            player.GetComponent<Animator>()?.SetTrigger("run");
            // Scheduled on the character: this script stops its own routines and disables itself right after.
            var steps = player.Owner.GetComponentInChildren<FootStepDetector>();
            if (steps != null) ExecuteWithDelay.DelayExecution(player, () => steps.PlaySound = true, StepsDelay, false);
        }
        finger?.SetActive(false);
        Prefs.SetInt(SaveKeys.TutorialCompleted, 1);
        enabled = false;
        Scene?.FindFirst<CameraControl>()?.SetResetSpeed();
    }
}
