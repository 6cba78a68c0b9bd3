using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World.Stretch;

/// <summary>Tells the road where a cave begins, so the road's roofs ahead of it give way to the cave's own.</summary>
public sealed class CaveCheckForRoofs : Script
{
    protected override void FirstFrame() => RoadManager.Instance?.DeactivateRoofs(Owner.Position.X);
}
