/*
 * Funnels its lifecycle overrides through one method, which appends to the log and then calls an
 * optional reaction, so a test can check hook order and also act from inside a hook.
 */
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
        // The entry is written before the reaction runs, so hooks the reaction triggers are logged
        // after it.
        Log.Add(Label + ":" + hook);
        OnHook?.Invoke(this, hook);
    }

    protected override void Created() => Record("Created");
    protected override void Activated() => Record("Activated");
    protected override void Deactivated() => Record("Deactivated");
    protected override void FirstFrame() => Record("FirstFrame");
    protected override void Frame() => Record("Frame");
    protected override void LateFrame() => Record("LateFrame");
    protected override void PhysicsStep() => Record("PhysicsStep");
    protected override void Destroyed() => Record("Destroyed");
    protected internal override void Reused() => Record("Reused");
}
