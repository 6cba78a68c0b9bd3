using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World;

/// <summary>Gives every pig of the level one size, set by the local scale of a sample object.</summary>
public sealed class EditParametersOfObejctType : Script
{
    public SceneObject? t;

    protected override void FirstFrame()
    {
        if (t == null) return;
        var pigs = Scene!.FindAll<IPigHandler>();
        for (int i = 0; i < pigs.Count; i++) pigs[i].Owner.LocalScale = t.LocalScale;
    }
}
