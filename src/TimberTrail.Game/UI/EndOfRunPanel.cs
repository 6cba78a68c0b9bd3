using TimberTrail.Game.Core;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.UI;

/// <summary>Which end-of-run panel has come in and stands on screen, for the runs that stop once one has.</summary>
public static class EndOfRunPanel
{
    public const string Completed = "level completed";
    public const string GameOver = "game over";

    public static string? Shown
    {
        get
        {
            var controller = LevelController.Instance;
            if (controller?.levelCompletedMenu is { } done && done.Panel.State == PanelState.Shown) return Completed;
            if (controller?.gameOverMenu is { } over && over.Panel.State == PanelState.Shown) return GameOver;
            return null;
        }
    }
}
