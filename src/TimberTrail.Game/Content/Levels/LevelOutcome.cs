/*
 * Names the results a level can have, including one that cannot load.
 */
namespace TimberTrail.Game.Content.Levels;

public enum LevelOutcome { Completed, Died, NotFinished, CannotLoad }
