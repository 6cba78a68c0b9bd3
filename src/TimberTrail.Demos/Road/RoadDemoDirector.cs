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
/// bank or dropping below the water ends the run; the demo starts it again two seconds later, or, when it reports,
/// prints its one verdict line and hands back the exit code.
/// </summary>
public sealed class RoadDemoDirector : Script
{
    public const float RestartDelay = 2f;

    public PlayerControl runner = null!;
    public float crossedAtX;
    public float fallenBelowY;
    public bool report;

    private bool over;

    public bool Over => over;

    protected override void FirstFrame()
    {
        EventManager.Instance!.FireEvent(EventTypes.LevelStarted);
        runner.SetAnimSpeed(1f);
        // The proving ground is no tutorial: the camera follows at its full rate from the start.
        if (!Prefs.HasKey(SaveKeys.TutorialCompleted)) CameraControl.Instance?.SetResetSpeed();
    }

    protected override void LateFrame()
    {
        if (over) return;
        var p = runner.Owner.Position;
        if (p.X >= crossedAtX) End(0, string.Create(CultureInfo.InvariantCulture, $"road demo: crossed at x = {p.X:F1} in {GameTime.TimeSinceSceneLoad:F1} s game"));
        else if (p.Y < fallenBelowY) End(1, string.Create(CultureInfo.InvariantCulture, $"road demo: fell at x = {p.X:F1}"));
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
