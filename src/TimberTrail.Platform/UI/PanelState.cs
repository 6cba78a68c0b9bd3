namespace TimberTrail.Platform.UI;

/// <summary>Where a board on screen is in its one path: hidden → showing → shown → hiding → hidden.</summary>
public enum PanelState
{
    Hidden,
    Showing,
    Shown,
    Hiding,
}
