using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Player;

/// <summary>
/// Tells when the run has stopped getting anywhere: the runner alive and running but not a stride further along for
/// three seconds of game time, pressed against something it cannot pass. Only getting further counts, so running
/// in place or being pushed back does not; the HUD offers a restart while it lasts.
/// </summary>
public sealed class RunProgress : Script
{
    public const float StuckAfter = 3f;

    /// <summary>How much further along counts as moving on.</summary>
    public const float Headway = 0.3f;

    private PlayerControl? player;
    private float markX;
    private float stillFor;

    /// <summary>Read live, so a death or the finish ends it in the same frame, whatever runs first.</summary>
    public bool IsStuck => stillFor >= StuckAfter && player is { IsRunning: true };

    protected override void Created() => player = GetComponent<PlayerControl>();

    protected override void Frame()
    {
        float x = Owner.Position.X;
        if (player is not { IsRunning: true } || x > markX + Headway)
        {
            markX = x;
            stillFor = 0f;
            return;
        }
        stillFor += GameTime.DeltaTime;
    }
}
