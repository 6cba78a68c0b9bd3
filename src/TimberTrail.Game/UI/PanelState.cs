namespace TimberTrail.Game.UI;

/// <summary>Where an in-level panel is in its one path: hidden → showing → shown → hiding → hidden.</summary>
public enum PanelState
{
    Hidden,
    Showing,
    Shown,
    Hiding,
}
