namespace TimberTrail.Game.Content.Rigs;

/// <summary>The ground animals that share the quadruped rig.</summary>
public enum QuadrupedKind
{
    Bear,
    Wolf,
    Pig,
    Fox,
    Deer,
    Rabbit,
}
