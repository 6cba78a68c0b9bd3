/*
 * Each choice pulses the pressed button, if there is one, then hands over to the current
 * LevelController, without which no scene change is asked for.
 */
using TimberTrail.Game.Core;
using TimberTrail.Platform.Animation;

namespace TimberTrail.Game.UI;

/// <summary>What the panels' buttons ask of the level controller, each with the pressed button's pulse.</summary>
public static class LevelChoices
{
    public const string PressTrigger = "play";

    public static void Restart(Animator? pressed, bool atMiddle)
    {
        LevelController.startAtMiddle = atMiddle;
        pressed?.SetTrigger(PressTrigger);
        LevelController.Instance?.Restart();
    }

    public static void NextLevel(Animator? pressed)
    {
        pressed?.SetTrigger(PressTrigger);
        LevelController.Instance?.NextLevel();
    }

    public static void Menu(Animator? pressed)
    {
        // The flag is static, so a midway start chosen earlier would otherwise outlast the trip to
        // the menu.
        LevelController.startAtMiddle = false;
        pressed?.SetTrigger(PressTrigger);
        LevelController.Instance?.MainMenu();
    }
}
