namespace TimberTrail.Platform.Input;

/// <summary>Polls the input source once a frame, so edges are stable for the whole frame.</summary>
public sealed class InputSystem
{
    internal void Poll() { }
}
