using System.Numerics;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World;

/// <summary>
/// The spawner's spare copies of one template: a copy left behind is switched off and kept (its place among the live
/// ones of its kind given up, as a destroyed one's is), and the next spawn of the template puts it back in play
/// instead of cloning, so an endless stretch stops making objects once it has made enough. Copies of no counted kind
/// (a cave's rocks) keep no place to give up.
/// </summary>
public sealed class SpawnPool(Template template, LiveSpawns? kind, int capacity) : ITreePool
{
    private readonly Stack<SceneObject> spare = new(capacity);
    // Made ahead and never yet out: handed out in the order made, as the clones they stand in for would have been.
    private readonly Queue<SceneObject> stocked = new(capacity);
    private int made;

    public int Spare => spare.Count + stocked.Count;

    /// <summary>
    /// Copies made ahead, switched off, until the pool has made <paramref name="copies"/> in all: a stretch that never
    /// has more of the template about at once then clones nothing mid-run. Their clips and bodies are made now too, and
    /// the scene keeps room for them all to be in play at once.
    /// </summary>
    public void Stock(int copies)
    {
        for (; made < copies; made++)
        {
            var copy = template.CloneSwitchedOff();
            AnimatedComponent.PrepareAll(copy);
            copy.Scene!.ReserveRoomFor(copy);
            stocked.Enqueue(copy);
        }
    }

    public void Take(SceneObject tree)
    {
        kind?.Forget(tree);
        spare.Push(tree);
    }

    /// <summary>The copy let go of last back at the pose given, else one made ahead, else a new clone.</summary>
    public SceneObject Get(Vector3 at, Quaternion turn)
    {
        SceneObject tree;
        if (spare.Count > 0) tree = spare.Pop();
        else if (stocked.Count > 0) tree = stocked.Dequeue();
        else
        {
            made++;
            return template.Clone(at, turn);
        }
        tree.Scene!.Reuse(tree, at, turn);
        return tree;
    }
}
