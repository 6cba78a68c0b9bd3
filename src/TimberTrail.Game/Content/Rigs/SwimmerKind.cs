namespace TimberTrail.Game.Content.Rigs;

/// <summary>The two water animals: the shark beats its tail sideways, the dolphin up and down.</summary>
public enum SwimmerKind
{
    Shark,
    Dolphin,
}
