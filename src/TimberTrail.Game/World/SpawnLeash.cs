using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.World;

/// <summary>
/// Lets go of a spawned object once the runner has left it behind, or once it has flown or swum far ahead where the
/// runner never catches up: an endless stretch keeps only what is around the runner. Checked every 1.5 s.
/// </summary>
public sealed class SpawnLeash : Script
{
    public const float Period = 1.5f;
    public const float Behind = 8f;
    public const float Ahead = 70f;

    private static readonly WaitForSeconds Wait = new(Period);

    /// <summary>Where the object goes once let go of, when the spawner keeps copies of it; else it is destroyed.</summary>
    public ITreePool? Pool;

    private SceneObject? player;
    private readonly StepRoutine check;

    public SpawnLeash() => check = new(Check, nameof(Check));

    protected override void FirstFrame()
    {
        player = Spawner.Instance?.GetPlayer() ?? Scene!.FindWithTag(Tags.Player);
        StartRoutine(check.Restart(Wait));
    }

    private object? Check()
    {
        if (player == null) return Wait;
        float dx = Owner.Position.X - player.Position.X;
        if (dx >= -Behind && dx <= Ahead) return Wait;
        if (Pool != null) Scene!.Release(Owner, Pool);
        else Scene!.Destroy(Owner);
        return StepRoutine.Done;
    }
}
