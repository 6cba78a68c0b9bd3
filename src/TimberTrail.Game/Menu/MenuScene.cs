using System.Collections;
using System.Numerics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Menu;

/// <summary>Creeps its object two units forward over about half a minute, slower and slower: the menu's slow zoom.</summary>
public sealed class MenuScene : Script
{
    public const float Distance = 2f;
    public const float Rate = 0.1f;
    public const float CloseEnough = 0.01f;

    protected override void FirstFrame() => StartRoutine(Zoom());

    private IEnumerator Zoom()
    {
        var target = Owner.Position + Distance * Owner.Forward;
        while (Vector3.DistanceSquared(Owner.Position, target) > CloseEnough)
        {
            Owner.Position = Vector3.Lerp(Owner.Position, target, GameTime.DeltaTime * Rate);
            yield return null;
        }
    }
}
