using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.Scenes;

/// <summary>Writes "label:Hook" into a shared log for every lifecycle hook it receives.</summary>
public sealed class HookRecorder : Script
{
    public List<string> Log = new();
    public string Label = "";
    public Action<HookRecorder, string>? OnHook;

    private void Record(string hook)
    {
        Log.Add(Label + ":" + hook);
        OnHook?.Invoke(this, hook);
    }

    protected internal override void Created() => Record("Created");
    protected internal override void Activated() => Record("Activated");
    protected internal override void Deactivated() => Record("Deactivated");
    protected internal override void FirstFrame() => Record("FirstFrame");
    protected internal override void Frame() => Record("Frame");
    protected internal override void LateFrame() => Record("LateFrame");
    protected internal override void PhysicsStep() => Record("PhysicsStep");
    protected internal override void Destroyed() => Record("Destroyed");
}
