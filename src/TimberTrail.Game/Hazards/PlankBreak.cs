using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Hazards;

/// <summary>A volume that swallows whatever falls into it: fallen plank pieces end here.</summary>
public sealed class PlankBreak : Script
{
    protected override void TriggerEntered(Collider other) => Scene!.Destroy(other.Owner);
}
