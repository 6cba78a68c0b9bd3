using System.Numerics;
using TimberTrail.Platform.Host;

namespace TimberTrail.Platform.Animation;

/// <summary>
/// Plays a controller's state machine on its object: named triggers (set until a transition uses them), boolean
/// flags, a playback speed, crossfades, events and root motion. Root motion goes to the object's
/// <see cref="IRootMotionTarget"/> when it has one (the character capsule), else it moves the object. Disabled, it
/// holds its pose and moves nothing.
/// </summary>
public sealed class Animator : AnimatedComponent
{
    private sealed class CompiledTransition
    {
        public required AnimatorTransition Source;
        public required int From;
        public required int To;
        public required int Trigger;
        public required int Flag;
    }

    private AnimatorController? _controller;
    private ClipMixer? _mixer;
    private ClipBinding[] _states = [];
    private CompiledTransition[] _transitions = [];
    private readonly Dictionary<string, int> _triggerIndex = new();
    private readonly Dictionary<string, int> _flagIndex = new();
    private bool[] _triggers = [];
    private bool[] _flags = [];
    private int _state = -1;
    private IRootMotionTarget? _rootTarget;

    /// <summary>Set before the object first activates; a new controller restarts at its entry state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _mixer = null;
            if (Owner != null && IsCreated) Bind();
        }
    }

    /// <summary>Playback speed of every state; 0.72 plays each clip, and moves the root, at 0.72 of its own rate.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Whether the clips' root velocity moves the object.</summary>
    public bool ApplyRootMotion { get; set; } = true;

    public string CurrentState => _state >= 0 ? _controller!.States[_state].Name : "";

    /// <summary>Where the current state's clip is, 0..1 (wrapped for looping clips).</summary>
    public float NormalizedTime => _mixer?.NormalizedTime ?? 0f;

    public void SetTrigger(string name) => SetParameter(isTrigger: true, name, true);
    public void ResetTrigger(string name) => SetParameter(isTrigger: true, name, false);
    public void SetBool(string name, bool value) => SetParameter(isTrigger: false, name, value);

    /// <summary>Binds the controller and resolves its clips' events.</summary>
    public override void Prepare()
    {
        EnsureBound();
        for (int i = 0; i < _states.Length; i++) _states[i].ResolveEvents();
    }

    public bool GetBool(string name)
    {
        EnsureBound();
        return _flagIndex.TryGetValue(name, out int i) && _flags[i];
    }

    public bool IsTriggerSet(string name)
    {
        EnsureBound();
        return _triggerIndex.TryGetValue(name, out int i) && _triggers[i];
    }

    protected override void Activated()
    {
        EnsureBound();
        _rootTarget = Owner.GetComponent<IRootMotionTarget>();
        base.Activated();
    }

    /// <summary>Back at the entry state with no trigger or flag set, as a fresh copy's is once it first activates.</summary>
    protected internal override void Reused()
    {
        if (_mixer == null) return;
        Array.Clear(_triggers);
        Array.Clear(_flags);
        Enter(_controller!.Entry, 0f);
    }

    /// <summary>Looked up again here, because the capsule may be attached after the animator on an object already active.</summary>
    protected override void FirstFrame() => _rootTarget = Owner.GetComponent<IRootMotionTarget>();

    internal override void Advance(float deltaTime)
    {
        if (_mixer == null) return;
        TakeTransition();
        var local = _mixer.Advance(deltaTime * Speed, _controller!.States[_state].Speed);
        if (!ApplyRootMotion || deltaTime <= 0f) return;
        var world = Vector3.Transform(local, Owner.Rotation);
        if (_rootTarget != null) _rootTarget.ApplyRootMotion(world, Quaternion.Identity, deltaTime);
        else if (world != Vector3.Zero) Owner.Position += world;
    }

    /// <summary>At most one transition a frame: the first of the current state's, then the any-state ones, that holds.</summary>
    private void TakeTransition()
    {
        for (int i = 0; i < _transitions.Length; i++)
        {
            var t = _transitions[i];
            if (t.From >= 0 && t.From != _state) continue;
            if (!Holds(t)) continue;
            if (t.Trigger >= 0) _triggers[t.Trigger] = false;
            if (t.To == _state && t.From < 0) continue;
            Enter(t.To, t.Source.Crossfade);
            return;
        }
    }

    private bool Holds(CompiledTransition t)
    {
        if (t.Trigger >= 0) return _triggers[t.Trigger];
        if (t.Flag >= 0) return _flags[t.Flag] == t.Source.FlagValue;
        return _mixer!.Time >= _controller!.States[_state].Clip.Duration;
    }

    private void Enter(int state, float crossfade)
    {
        _state = state;
        _mixer!.Start(_states[state], crossfade);
    }

    private void EnsureBound()
    {
        if (_mixer == null && _controller != null && Owner != null) Bind();
    }

    private void Bind()
    {
        var controller = _controller;
        if (controller == null) return;
        _mixer = new ClipMixer(Owner);
        _states = new ClipBinding[controller.States.Count];
        for (int i = 0; i < _states.Length; i++) _states[i] = _mixer.Bind(controller.States[i].Clip);

        _triggerIndex.Clear();
        _flagIndex.Clear();
        var sources = controller.Transitions;
        _transitions = new CompiledTransition[sources.Count];
        int next = 0;
        // A state's own transitions are tried before the any-state ones, each group in authored order.
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < sources.Count; i++)
            {
                var t = sources[i];
                if ((t.From == null) != (pass == 1)) continue;
                _transitions[next++] = new CompiledTransition
                {
                    Source = t,
                    From = t.From == null ? -1 : controller.IndexOf(t.From),
                    To = controller.IndexOf(t.To),
                    Trigger = t.Trigger == null ? -1 : IndexFor(_triggerIndex, t.Trigger),
                    Flag = t.Flag == null ? -1 : IndexFor(_flagIndex, t.Flag),
                };
            }
        _triggers = new bool[_triggerIndex.Count];
        _flags = new bool[_flagIndex.Count];
        Enter(controller.Entry, 0f);
    }

    private static int IndexFor(Dictionary<string, int> index, string name)
    {
        if (!index.TryGetValue(name, out int i)) index.Add(name, i = index.Count);
        return i;
    }

    private void SetParameter(bool isTrigger, string name, bool value)
    {
        EnsureBound();
        var index = isTrigger ? _triggerIndex : _flagIndex;
        if (index.TryGetValue(name, out int i))
        {
            (isTrigger ? _triggers : _flags)[i] = value;
            return;
        }
        GameLog.Warning($"Animator on '{Owner?.Name}' ({_controller?.Name ?? "no controller"}) has no {(isTrigger ? "trigger" : "flag")} '{name}'.");
    }
}
