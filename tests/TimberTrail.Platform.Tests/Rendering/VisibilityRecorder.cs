using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.Rendering;

/// <summary>Counts visibility hooks and can react to them, as the log pool does.</summary>
public sealed class VisibilityRecorder : Script
{
    public int Visible;
    public int Invisible;
    public Action<VisibilityRecorder>? OnInvisible;

    protected override void BecameVisible() => Visible++;

    protected override void BecameInvisible()
    {
        Invisible++;
        OnInvisible?.Invoke(this);
    }
}
