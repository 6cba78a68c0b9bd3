using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.DevTools;

/// <summary>Drops one copy of a template into the scene at its own pose, to look at it in place.</summary>
public sealed class InstantiateTest : Script
{
    public Template? go;

    protected override void FirstFrame() => go?.Clone();
}
