using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World;

/// <summary>Tells the <see cref="CheckVisibility"/> of an object above when this part's mesh leaves the view.</summary>
public sealed class MeshLeftView : Script
{
    public CheckVisibility? watcher;

    protected override void BecameInvisible() => watcher?.MeshLeft();
}
