using System.Collections;
using System.Numerics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.World;

/// <summary>Removes its object once the character has passed it and is far enough away; checked every 1.5 s, not every frame.</summary>
public sealed class DistanceClose : Script
{
    public const float Period = 1.5f;

    /// <summary>The removal distance squared: 100 removes at 10 units.</summary>
    public float dist;

    private SceneObject? player;

    protected override void FirstFrame()
    {
        player = Scene!.FindWithTag(Tags.Player);
        StartRoutine(Check());
    }

    private IEnumerator Check()
    {
        var wait = new WaitForSeconds(Period);
        while (true)
        {
            yield return wait;
            if (player == null) continue;
            var own = Owner.Position;
            var p = player.Position;
            if (p.X > own.X && Vector3.DistanceSquared(p, own) > dist)
            {
                Scene!.Destroy(Owner);
                yield break;
            }
        }
    }
}
