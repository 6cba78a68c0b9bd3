using System.Numerics;

namespace TimberTrail.Platform.Input;

/// <summary>
/// A timeline of pointer moves, presses, releases and keys by frame (the first read is frame 0); drives the same
/// interface as the window in tests, demos and bots. Events of one frame happen in the order they were added,
/// so a press and a release on one frame make the quick click that lands between two real frames.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private enum Kind { Move, Press, Release, KeyDown, KeyUp, FocusLost, Wheel }

    private readonly record struct Step(int Frame, int Order, Kind Kind, Vector2 Position, GameKey Key);

    private readonly List<Step> _steps = new();
    private int _next;
    private int _frame;
    private bool _sorted = true;
    private Vector2 _position;
    private bool _down;
    private GameKey _held;

    /// <summary>The frame the next read will be.</summary>
    public int Frame => _frame;

    /// <summary>True once every step has been played.</summary>
    public bool Finished => _next >= _steps.Count;

    public ScriptedInput MoveTo(int frame, Vector2 position) => Add(frame, Kind.Move, position);

    public ScriptedInput Press(int frame, Vector2 position) => MoveTo(frame, position).Add(frame, Kind.Press, position);

    public ScriptedInput Release(int frame) => Add(frame, Kind.Release, default);

    public ScriptedInput Release(int frame, Vector2 position) => MoveTo(frame, position).Release(frame);

    /// <summary>Press and release between two frames: the click a real mouse makes in a few milliseconds.</summary>
    public ScriptedInput Click(int frame, Vector2 position) => Press(frame, position).Release(frame);

    /// <summary>Press at <paramref name="frame"/>, move in even steps over <paramref name="moveFrames"/> frames, release on the frame after.</summary>
    public ScriptedInput Drag(int frame, Vector2 from, Vector2 to, int moveFrames)
    {
        if (moveFrames < 1) throw new ArgumentOutOfRangeException(nameof(moveFrames), moveFrames, "A drag moves over at least one frame.");
        Press(frame, from);
        for (int i = 1; i <= moveFrames; i++) MoveTo(frame + i, Vector2.Lerp(from, to, i / (float)moveFrames));
        return Release(frame + moveFrames + 1);
    }

    /// <summary>Holds <paramref name="key"/> from <paramref name="frame"/> for <paramref name="frames"/> frames.</summary>
    public ScriptedInput Key(int frame, GameKey key, int frames = 1)
    {
        if (frames < 1) throw new ArgumentOutOfRangeException(nameof(frames), frames, "A key is held for at least one frame.");
        Add(frame, Kind.KeyDown, default, key);
        return Add(frame + frames, Kind.KeyUp, default, key);
    }

    public ScriptedInput LoseFocus(int frame) => Add(frame, Kind.FocusLost, default);

    /// <summary>The mouse wheel turned by <paramref name="notches"/> at <paramref name="frame"/> (negative towards the hand).</summary>
    public ScriptedInput Wheel(int frame, float notches) => Add(frame, Kind.Wheel, new Vector2(notches, 0f));

    public void Read(ref InputSample sample)
    {
        if (!_sorted)
        {
            _steps.Sort(static (a, b) => a.Frame != b.Frame ? a.Frame.CompareTo(b.Frame) : a.Order.CompareTo(b.Order));
            _sorted = true;
        }
        sample = default;
        while (_next < _steps.Count && _steps[_next].Frame <= _frame)
        {
            var step = _steps[_next++];
            switch (step.Kind)
            {
                case Kind.Move: _position = step.Position; break;
                case Kind.Press: if (!_down) { _down = true; sample.Presses++; } break;
                case Kind.Release: if (_down) { _down = false; sample.Releases++; } break;
                case Kind.KeyDown: _held |= step.Key; sample.KeysPressed |= step.Key; break;
                case Kind.KeyUp: _held &= ~step.Key; break;
                case Kind.FocusLost: sample.FocusLost = true; break;
                case Kind.Wheel: sample.Wheel += step.Position.X; break;
            }
        }
        sample.PointerPosition = _position;
        sample.PointerDown = _down;
        sample.KeysHeld = _held;
        _frame++;
    }

    private ScriptedInput Add(int frame, Kind kind, Vector2 position, GameKey key = GameKey.None)
    {
        if (frame < _frame) throw new ArgumentOutOfRangeException(nameof(frame), frame, $"Frame {frame} has already been played (now at {_frame}).");
        if (_steps.Count > _next && frame < _steps[^1].Frame) _sorted = false;
        _steps.Add(new Step(frame, _steps.Count, kind, position, key));
        return this;
    }
}
