using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World;

/// <summary>
/// The objects of one kind the spawner has placed and that are still in the scene, at most a fixed number. A routine
/// steps every 0.03 s and, with its wait distance at 0, spawns on every step the runner moved; what it placed goes
/// only once the runner leaves it behind, and a crow flying along with the runner is never left behind. Without a
/// ceiling such a routine fills the world with hundreds of creatures piled on one another, every pair of them an
/// overlap the physics tests each step. With one, a full kind skips its spawns until one of its own has gone.
/// </summary>
public sealed class LiveSpawns(int capacity)
{
    private readonly SceneObject?[] slots = new SceneObject?[capacity];

    /// <summary>The most of the kind about at once.</summary>
    public int Capacity => slots.Length;

    /// <summary>A place for one more of the kind, or -1 while the kind is at its ceiling.</summary>
    public int FreeSlot()
    {
        for (int i = 0; i < slots.Length; i++)
            if (slots[i] is not { IsDestroyed: false }) return i;
        return -1;
    }

    /// <summary>Counts <paramref name="placed"/> in, at the place <see cref="FreeSlot"/> gave.</summary>
    public void Fill(int slot, SceneObject placed) => slots[slot] = placed;

    /// <summary>Gives up the place of <paramref name="gone"/>, which left the scene's play without being destroyed.</summary>
    public void Forget(SceneObject gone)
    {
        for (int i = 0; i < slots.Length; i++)
            if (slots[i] == gone) slots[i] = null;
    }
}
