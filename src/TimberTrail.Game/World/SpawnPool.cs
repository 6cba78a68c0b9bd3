using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World;

/// <summary>
/// The spawner's spare copies of one template: a copy left behind is switched off and kept (its place among the live
/// ones of its kind given up, as a destroyed one's is), and the next spawn of the template puts it back in play
/// instead of cloning, so an endless stretch stops making objects once it has made enough.
/// </summary>
public sealed class SpawnPool(Template template, LiveSpawns kind, int capacity) : ITreePool
{
    private readonly Stack<SceneObject> spare = new(capacity);

    public int Spare => spare.Count;

    public void Take(SceneObject tree)
    {
        kind.Forget(tree);
        spare.Push(tree);
    }

    /// <summary>A kept copy back at the pose given, or a new clone when none is kept.</summary>
    public SceneObject Get(Vector3 at, Quaternion turn)
    {
        if (spare.Count == 0) return template.Clone(at, turn);
        var tree = spare.Pop();
        tree.Scene!.Reuse(tree, at, turn);
        return tree;
    }
}
