namespace TimberTrail.Game.Content.Levels;

/// <summary>How a played level ended; Faulted when the play itself threw, which is the game's fault and not the level's.</summary>
public enum LevelOutcome { Completed, Died, NotFinished, CannotLoad, Faulted }
