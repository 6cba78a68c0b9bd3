using System.Collections;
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

    protected override void FirstFrame()
    {
        player = Spawner.Instance?.GetPlayer() ?? Scene!.FindWithTag(Tags.Player);
        StartRoutine(Check());
    }

    private IEnumerator Check()
    {
        while (true)
        {
            yield return Wait;
            if (player == null) continue;
            float dx = Owner.Position.X - player.Position.X;
            if (dx >= -Behind && dx <= Ahead) continue;
            if (Pool != null) Scene!.Release(Owner, Pool);
            else Scene!.Destroy(Owner);
            yield break;
        }
    }
}
