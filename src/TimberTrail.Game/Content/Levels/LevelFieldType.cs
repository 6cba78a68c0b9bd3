namespace TimberTrail.Game.Content.Levels;

/// <summary>What a kind's configuration field holds in the file.</summary>
public enum LevelFieldType
{
    /// <summary>A finite number within the field's range.</summary>
    Number,
    /// <summary>A whole number within the field's range.</summary>
    Integer,
    /// <summary>true or false.</summary>
    Flag,
    /// <summary>A text.</summary>
    Text,
    /// <summary>A list of three finite numbers, each within the field's range.</summary>
    Vector,
    /// <summary>A list of ids of other entries of the same level.</summary>
    Ids,
}
