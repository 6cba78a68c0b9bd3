namespace TimberTrail.Platform.Input;

/// <summary>Nobody at the controls: headless runs that were given no script.</summary>
public sealed class IdleInputSource : IInputSource
{
    public static readonly IdleInputSource Instance = new();

    private IdleInputSource() { }

    public void Read(ref InputSample sample)
    {
        var position = sample.PointerPosition;
        sample = default;
        sample.PointerPosition = position;
    }
}
