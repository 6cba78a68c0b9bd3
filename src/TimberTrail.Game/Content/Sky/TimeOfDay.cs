namespace TimberTrail.Game.Content.Sky;

/// <summary>When in the day a level plays; the members are the names level files and the command line use.</summary>
public enum TimeOfDay
{
    morning,
    noon,
    dusk,
    night,
}
