using TimberTrail.Platform.Input;

namespace TimberTrail.Platform.Tests.Input;

/// <summary>A source that reports whatever the test put in <see cref="Sample"/>, every frame.</summary>
public sealed class FixedInputSource : IInputSource
{
    public InputSample Sample;

    public void Read(ref InputSample sample) => sample = Sample;
}
