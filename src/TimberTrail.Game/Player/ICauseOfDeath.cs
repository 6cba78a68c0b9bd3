namespace TimberTrail.Game.Player;

/// <summary>Something that can kill the runner, and what the game over board calls it then ("bear", "water").</summary>
public interface ICauseOfDeath
{
    string Cause { get; }
}
