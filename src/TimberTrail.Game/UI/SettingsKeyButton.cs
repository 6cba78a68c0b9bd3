using TimberTrail.Game.Core;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.UI;

/// <summary>A key of the settings board: the plate names the key bound to its action; while it waits for a new one its row asks for it.</summary>
public sealed class SettingsKeyButton : Script
{
    public const string WaitingPrompt = "Press a key";

    /// <summary>The action's key in the settings (<see cref="SettingsKeys.PauseKey"/> and its fellows).</summary>
    public string action = SettingsKeys.PauseKey;
    public Text? keyName;
    public Text? row;
    public string rowWords = "";

    public void Show()
    {
        if (keyName != null) keyName.Value = SettingsStore.KeyOf(action).ToString();
        if (row != null) row.Value = rowWords;
    }

    public void Waiting(bool waiting)
    {
        if (!waiting)
        {
            Show();
            return;
        }
        if (keyName != null) keyName.Value = "?";
        if (row != null) row.Value = WaitingPrompt;
    }
}
