using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Demos;

/// <summary>How a proving ground starts its run in place of the level flow.</summary>
public static class DemoRunStart
{
    public static void Begin(PlayerControl runner)
    {
        EventManager.Instance!.FireEvent(EventTypes.LevelStarted);
        runner.SetAnimSpeed(1f);
        // A proving ground is no tutorial: the camera follows at its full rate from the start.
        if (!Prefs.HasKey(SaveKeys.TutorialCompleted)) CameraControl.Instance?.SetResetSpeed();
    }
}
