namespace TimberTrail.Platform.Animation;

/// <summary>
/// An animator's state machine as data: states, transitions and the entry state. Shared by every animator that
/// uses it; the per-object state (current state, triggers, flags) lives in the animator.
/// </summary>
public sealed class AnimatorController
{
    public AnimatorController(string name, string entry, IReadOnlyList<AnimatorState> states, IReadOnlyList<AnimatorTransition> transitions)
    {
        Name = name;
        States = states;
        Transitions = transitions;
        Entry = IndexOf(entry);
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            IndexOf(t.To);
            if (t.From != null) IndexOf(t.From);
            else if (t.OnClipEnd) throw new ArgumentException($"Controller '{name}': a transition from any state to '{t.To}' needs a trigger or a flag.");
            if (t.Trigger != null && t.Flag != null) throw new ArgumentException($"Controller '{name}': a transition to '{t.To}' has both a trigger and a flag.");
        }
    }

    public string Name { get; }
    public IReadOnlyList<AnimatorState> States { get; }
    public IReadOnlyList<AnimatorTransition> Transitions { get; }
    public int Entry { get; }

    public int IndexOf(string state)
    {
        for (int i = 0; i < States.Count; i++)
            if (States[i].Name == state) return i;
        throw new ArgumentException($"Controller '{Name}' has no state '{state}'.");
    }
}
