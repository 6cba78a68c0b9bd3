namespace TimberTrail.Platform.Scenes;

/// <summary>Takes back a tree the scene has switched off for it, to hand it out again instead of cloning a new one.</summary>
public interface ITreePool
{
    void Take(SceneObject tree);
}
