using System.Numerics;

namespace TimberTrail.Platform.Input;

/// <summary>
/// The primary pointer as one frame sees it. The UI reads it first; a press it takes is hidden from the game,
/// a release never is, so a stroke cannot stick.
/// </summary>
public sealed class PointerState
{
    private readonly bool _forGame;
    private readonly PointerState? _raw;

    internal PointerState() { }

    internal PointerState(PointerState raw)
    {
        _raw = raw;
        _forGame = true;
    }

    internal bool RawPressed;
    internal bool RawReleased;
    internal bool RawDown;
    internal Vector2 RawPosition;
    internal int RawTouchCount;
    internal bool PressConsumed;

    private PointerState Source => _raw ?? this;

    /// <summary>The pointer went down this frame.</summary>
    public bool Pressed => Source.RawPressed && !(_forGame && Source.PressConsumed);

    /// <summary>The pointer went up this frame.</summary>
    public bool Released => Source.RawReleased;

    /// <summary>Held this frame; for the game, a hold that began on the UI does not count.</summary>
    public bool Down => Source.RawDown && !(_forGame && Source.PressConsumed);

    /// <summary>Screen pixels, origin at the top left.</summary>
    public Vector2 Position => Source.RawPosition;

    /// <summary>Fingers on a touch screen; 0 with a mouse.</summary>
    public int TouchCount => Source.RawTouchCount;
}
