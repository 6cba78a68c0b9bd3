using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.UI;

/// <summary>An on/off plate of the settings board: green and "On", or the quiet wood of a locked tile and "Off".</summary>
public sealed class SettingsToggle : Script
{
    public Image? plate;
    public Text? label;
    public Color32 onColour, offColour;

    public bool On { get; private set; }

    public void Show(bool on)
    {
        On = on;
        if (plate != null) plate.Color = on ? onColour : offColour;
        if (label != null) label.Value = on ? "On" : "Off";
    }
}
