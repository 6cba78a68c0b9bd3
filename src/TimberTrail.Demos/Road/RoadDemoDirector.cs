using System.Globalization;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Demos.Road;

/// <summary>
/// Runs the proving ground in place of the level flow: starts the run, then watches the runner. Reaching the far
/// bank ends the run at once; a death ends it when the game would call it over, once the body has had its fall.
/// The demo starts it again two seconds later, or, when it reports, prints its one verdict line and hands back the
/// exit code.
/// </summary>
public sealed class RoadDemoDirector : Script
{
    public const float RestartDelay = 2f;

    public PlayerControl runner = null!;
    public float crossedAtX;
    public bool report;

    private bool over;
    private bool dead;
    private float diedAtX;
    private string cause = "";

    public bool Over => over;

    protected override void Created()
    {
        var bus = EventManager.Instance!;
        bus.AddListener(EventTypes.PlayerDied, PlayerDied);
        bus.AddListener(EventTypes.GameOver, GameOver);
    }

    protected override void FirstFrame() => DemoRunStart.Begin(runner);

    protected override void LateFrame()
    {
        if (over || dead) return;
        var p = runner.Owner.Position;
        if (p.X >= crossedAtX)
            End(0, string.Create(CultureInfo.InvariantCulture, $"road demo: crossed at x = {p.X:F1} in {GameTime.TimeSinceSceneLoad:F1} s game, coins {CoinManager.CoinsCollected}/{CoinManager.CoinsAll}"));
    }

    public void PlayerDied(SceneObject? killer)
    {
        if (dead || over) return;
        dead = true;
        diedAtX = runner.Owner.Position.X;
        // The only killers here that name no source are the kill volumes.
        cause = killer?.Name ?? "kill volume";
    }

    public void GameOver(SceneObject? obj)
    {
        if (over) return;
        End(1, string.Create(CultureInfo.InvariantCulture, $"road demo: died at x = {diedAtX:F1} ({cause}), coins {CoinManager.CoinsCollected}/{CoinManager.CoinsAll}"));
    }

    private void End(int code, string verdict)
    {
        over = true;
        if (report)
        {
            Console.WriteLine(verdict + ScriptFaults.SummarySuffix);
            Console.Error.WriteLine(ReplayEvidence.FinalPosition(runner.Owner.Position));
            DemoRun.Exit(code);
            return;
        }
        GameLog.Info(verdict);
        Invoke(nameof(Restart), RestartDelay);
    }

    public void Restart() => SceneManager.LoadScene(SceneManager.ActiveSceneIndex);
}
