using System.Diagnostics;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.Road;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// Plays one level headless through the whole game: the real scene and level controller, a hand on the pointer, fixed
/// 1/60 s frames. Progress and analytics go wherever the process has pointed them, as a player's run would.
/// </summary>
public static class LevelRun
{
    public const float FrameTime = 1f / 60f;
    public const float DefaultLimit = 300f;

    /// <summary>Below this the runner has left the world, whatever it fell through.</summary>
    public const float FellBelowY = -40f;

    /// <summary>A runner that has gained no ground for this long stands against something for good.</summary>
    public const float StuckSeconds = 20f;

    private const float Headway = 0.5f;

    /// <summary>The game with <paramref name="level"/> loaded and not yet ticked; <see cref="LevelLoadReport"/> says whether its file loaded.</summary>
    public static GameLoop Open(int level, bool fromMiddle = false)
    {
        LevelController.CurLevel = level;
        LevelController.startAtMiddle = fromMiddle;
        LevelLoadReport.Clear();
        var loop = new GameLoop(GameScenes.Catalog());
        loop.Load(0);
        return loop;
    }

    /// <param name="fromMiddle">Start on the level's middle marker, as the restart at the middle does.</param>
    /// <param name="eachFrame">Called after every played frame, for measuring; null in a verify run.</param>
    /// <param name="wallLimitSeconds">Real seconds after which the play is given up as not finished: a road that piles
    /// thousands of logs in one place can slow the physics to a crawl, and a search must not wait on it.</param>
    public static LevelRunResult Play(int level, LevelSolution solution, bool fromMiddle = false, float limitSeconds = DefaultLimit, Action<GameLoop>? eachFrame = null,
        double wallLimitSeconds = double.PositiveInfinity)
    {
        var wall = Stopwatch.StartNew();
        var loop = Open(level, fromMiddle);
        try
        {
            if (LevelLoadReport.HasFailure)
                return new LevelRunResult(level, LevelOutcome.CannotLoad, 0, 0, 0, 0f, wall.Elapsed.TotalSeconds, Errors: LevelLoadReport.Errors);

            loop.Input.Source = new SolutionHand(solution);
            bool completed = false;
            bool died = false;
            var bus = EventManager.Instance!;
            bus.AddListener(EventTypes.LevelCompleted, _ => completed = true);
            bus.AddListener(EventTypes.PlayerDied, _ => died = true);

            // The runner stands on its start marker once the first frame has placed it.
            loop.Tick(FrameTime);
            float startX = PlayerControl.Instance?.Owner.Position.X ?? 0f;
            float furthestX = startX, gainedAt = 0f;
            bool fell = false, stuck = false;
            while (!completed && !died && !fell && !stuck && GameTime.TimeSinceSceneLoad < limitSeconds && wall.Elapsed.TotalSeconds < wallLimitSeconds)
            {
                loop.Tick(FrameTime);
                eachFrame?.Invoke(loop);
                if (PlayerControl.Instance is not { } runner) continue;
                var at = runner.Owner.Position;
                fell = at.Y < FellBelowY;
                if (at.X > furthestX + Headway) (furthestX, gainedAt) = (at.X, GameTime.TimeSinceSceneLoad);
                stuck = GameTime.TimeSinceSceneLoad - gainedAt > StuckSeconds;
            }
            float gameSeconds = GameTime.TimeSinceSceneLoad;
            int collected = CoinManager.CoinsCollected, all = CoinManager.CoinsAll;
            int logs = Draw.Instance?.LogsLaid ?? 0;
            double wallSeconds = wall.Elapsed.TotalSeconds;

            if (completed)
                return new LevelRunResult(level, LevelOutcome.Completed, LevelProgress.StarsFor(collected, all), collected, all, gameSeconds, wallSeconds, Logs: logs);
            if (!died && !fell)
            {
                bool neverStarted = furthestX - startX < Headway;
                return new LevelRunResult(level, LevelOutcome.NotFinished, 0, collected, all, gameSeconds, wallSeconds, NeverStarted: neverStarted,
                    StuckAtX: stuck ? PlayerControl.Instance?.Owner.Position.X : null, Logs: logs);
            }

            float diedAtX = PlayerControl.Instance?.Owner.Position.X ?? 0f;
            string cause = fell ? "fell out of the world" : PlayerControl.Instance?.DeathCause ?? CauseOfDeath.KillVolume;
            // Play on to the game over, so its analytics go out as after a player's death.
            if (died)
                for (float t = 0f; t <= PlayerControl.GameOverDelay + 0.1f; t += FrameTime) loop.Tick(FrameTime);
            return new LevelRunResult(level, LevelOutcome.Died, 0, collected, all, gameSeconds, wallSeconds, diedAtX, cause, Logs: logs);
        }
        finally
        {
            // A play leaves its world behind in the process unless it is unloaded; verify and solve play hundreds.
            loop.Close();
        }
    }
}
