namespace TimberTrail.Game.Editor;

/// <summary>The level's own handles: where the runner starts, where a restart at the middle starts, where the level ends.</summary>
public enum EditorMarker
{
    Start,
    Middle,
    End,
}
