namespace TimberTrail.Platform.Input;

/// <summary>
/// Polls the input source once a frame, so edges are stable for the whole frame. Pointer transitions that pile
/// up between two frames are handed out one per frame: a quick click arrives as a press now and a release next frame.
/// </summary>
public sealed class InputSystem
{
    // Enough for a click or two during a stall; anything beyond that is stale and dropped.
    private const int MaxQueuedTransitions = 4;

    private readonly bool[] _queue = new bool[MaxQueuedTransitions];
    private int _queueStart;
    private int _queueCount;
    private bool _queuedEndsDown;
    private InputSample _sample;
    private bool _holdConsumed;

    public InputSystem()
    {
        Pointer = new PointerState();
        GamePointer = new PointerState(Pointer);
    }

    /// <summary>The real time step of the frame being polled; the loop sets it before the poll, for the run log.</summary>
    internal float FrameTime { get; set; }

    /// <summary>Where each polled frame is kept for the attempt's run; null keeps nothing.</summary>
    public static RunLog? Log { get; set; }

    /// <summary>The live window, a script, or nobody.</summary>
    public IInputSource Source { get; set; } = IdleInputSource.Instance;

    /// <summary>The pointer before the UI took anything.</summary>
    public PointerState Pointer { get; }

    /// <summary>The pointer after the UI took its presses: what the game sees.</summary>
    public PointerState GamePointer { get; }

    public GameKey KeysHeld { get; private set; }
    public GameKey KeysPressed { get; private set; }

    /// <summary>True for the one frame after the window lost focus.</summary>
    public bool FocusLost { get; private set; }

    public bool SecondaryDown { get; private set; }
    public float Wheel { get; private set; }

    internal void Poll()
    {
        GameInput.Active = this;
        Source.Read(ref _sample);
        Log?.Append(new RecordedFrame(FrameTime, Rendering.Screen.Width, Rendering.Screen.Height, _sample));
        Enqueue(_sample.Presses, _sample.Releases, _sample.PointerDown);

        var p = Pointer;
        // A hold the UI took stays hidden from the game until the frame after its release.
        if (p.RawReleased) _holdConsumed = false;
        p.PressConsumed = _holdConsumed;
        p.RawPressed = false;
        p.RawReleased = false;
        if (_queueCount > 0)
        {
            bool press = _queue[_queueStart];
            _queueStart = (_queueStart + 1) % MaxQueuedTransitions;
            _queueCount--;
            p.RawPressed = press;
            p.RawReleased = !press;
            p.RawDown = press;
            if (press) p.PressConsumed = _holdConsumed = false;
        }
        p.RawPosition = _sample.PointerPosition;
        p.RawTouchCount = _sample.TouchCount;
        KeysHeld = _sample.KeysHeld;
        KeysPressed = _sample.KeysPressed;
        FocusLost = _sample.FocusLost;
        SecondaryDown = _sample.SecondaryDown;
        Wheel = _sample.Wheel;
        DevelopmentKeys.Apply(KeysPressed);
    }

    /// <summary>The UI took this frame's press: the game sees neither it nor the hold that follows.</summary>
    internal void ConsumePress()
    {
        if (!Pointer.RawPressed) return;
        Pointer.PressConsumed = true;
        _holdConsumed = true;
    }

    private void Enqueue(int presses, int releases, bool endsDown)
    {
        // From the state the queue ends in, presses and releases alternate; a count that cannot fit is noise.
        while (true)
        {
            if (_queuedEndsDown && releases > 0) { releases--; Push(false); }
            else if (!_queuedEndsDown && presses > 0) { presses--; Push(true); }
            else break;
        }
        // Sources may miss an edge (focus changes, a button held at start): trust the state they report now.
        if (_queuedEndsDown != endsDown) Push(endsDown);
    }

    private void Push(bool press)
    {
        if (_queueCount == MaxQueuedTransitions)
        {
            // Drop the oldest press and release together, so presses and releases keep alternating.
            _queueStart = (_queueStart + 2) % MaxQueuedTransitions;
            _queueCount -= 2;
        }
        _queue[(_queueStart + _queueCount) % MaxQueuedTransitions] = press;
        _queueCount++;
        _queuedEndsDown = press;
    }
}
