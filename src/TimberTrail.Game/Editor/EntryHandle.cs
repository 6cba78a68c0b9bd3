namespace TimberTrail.Game.Editor;

/// <summary>What dragging an entry's handle changes.</summary>
public enum EntryHandle
{
    None,
    /// <summary>The "width" field: the handle stands at the right end.</summary>
    Width,
    /// <summary>The "size" field of a zone: the handle stands at its top right corner, the zone stays centred.</summary>
    Size,
}
