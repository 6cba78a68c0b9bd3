using TimberTrail.Game.Player;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.UI;

/// <summary>
/// The small plate that tells a player whose runner is stuck for good how to start again. It shows while the run
/// is stuck and the game is running; a pause, the runner's death or the finish take it away, and so does moving on.
/// </summary>
public sealed class StuckHint : Script
{
    public const string Message = "Stuck? Press R, or pause and restart";

    public SceneObject? plate;

    private RunProgress? progress;

    public bool IsShowing => plate is { ActiveSelf: true };

    protected override void Frame()
    {
        progress ??= PlayerControl.Instance?.GetComponent<RunProgress>();
        bool show = progress is { IsStuck: true } && GameTime.TimeScale > 0f;
        if (plate != null && plate.ActiveSelf != show) plate.SetActive(show);
    }
}
