using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Hazards;

/// <summary>A shark swimming straight ahead at its own pace.</summary>
public sealed class SharkHandler : Script
{
    public float speed = 1f;

    private SceneObject facing = null!;

    protected override void Created() => facing = CreatureFacing.Of(Owner);

    protected override void Frame() => Owner.Position += facing.Forward * (speed * GameTime.DeltaTime);
}
