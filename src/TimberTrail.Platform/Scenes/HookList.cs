using TimberTrail.Platform.Maths;

namespace TimberTrail.Platform.Scenes;

/// <summary>
/// The live scripts with one hook, in the order they became live. A leaving script's entry is nulled rather than
/// removed, so a phase can iterate while hooks switch objects on and off; the list is compacted at the frame's end.
/// </summary>
internal sealed class HookList(ScriptHooks hook)
{
    private readonly List<Script?> _scripts = new();
    private bool _hasHoles;

    public ScriptHooks Hook => hook;

    public int Count => _scripts.Count;

    public Script? this[int i] => _scripts[i];

    public void EnsureCapacity(int count) => Room.AtLeast(_scripts, count);

    public void Add(Script s)
    {
        Slot(s) = _scripts.Count;
        _scripts.Add(s);
    }

    public void Remove(Script s)
    {
        ref int slot = ref Slot(s);
        if (slot >= 0 && slot < _scripts.Count && _scripts[slot] == s) _scripts[slot] = null;
        slot = -1;
        _hasHoles = true;
    }

    public void Compact()
    {
        if (!_hasHoles) return;
        int w = 0;
        for (int r = 0; r < _scripts.Count; r++)
        {
            var s = _scripts[r];
            if (s == null) continue;
            Slot(s) = w;
            _scripts[w++] = s;
        }
        _scripts.RemoveRange(w, _scripts.Count - w);
        _hasHoles = false;
    }

    public void Clear()
    {
        _scripts.Clear();
        _hasHoles = false;
    }

    private ref int Slot(Script s)
    {
        if (hook == ScriptHooks.Frame) return ref s.FrameSlot;
        if (hook == ScriptHooks.LateFrame) return ref s.LateFrameSlot;
        return ref s.PhysicsStepSlot;
    }
}
