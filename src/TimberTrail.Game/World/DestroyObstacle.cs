using System.Collections;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.World;

/// <summary>
/// An obstacle that goes away once the character is 7 units past it (checked every 2 s), and that carries its bear
/// only one time in three.
/// </summary>
public sealed class DestroyObstacle : Script
{
    public const float Period = 2f;
    public const float Behind = -7f;

    public SceneObject? bear;
    public SceneObject? player;

    protected override void FirstFrame()
    {
        player = Scene!.FindWithTag(Tags.Player);
        StartRoutine(Check());
        if (GameRandom.Range(0, 3) > 0) bear?.SetActive(false);
    }

    private IEnumerator Check()
    {
        var wait = new WaitForSeconds(Period);
        while (true)
        {
            yield return wait;
            if (player == null || Owner.Position.X - player.Position.X >= Behind) continue;
            StopAllRoutines();
            Scene!.Destroy(Owner);
            yield break;
        }
    }
}
