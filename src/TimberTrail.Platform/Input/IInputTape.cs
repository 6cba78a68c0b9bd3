namespace TimberTrail.Platform.Input;

/// <summary>
/// A recording or a replay of a run's input. It stands in for the loop's input source and is told each frame's time
/// step and screen size before the frame runs, so a replay can hand back exactly what the recorded run had.
/// </summary>
public interface IInputTape : IInputSource, IDisposable
{
    /// <summary>The source the run would read without the tape: a recording passes it through, a replay ignores it.</summary>
    void Attach(IInputSource live);

    /// <summary>
    /// Before each frame, with the time step and screen size the host would use; a replay puts the recorded ones in
    /// their place. False when a replay has no frame left.
    /// </summary>
    bool BeginFrame(ref float frameTime, ref int width, ref int height);
}
