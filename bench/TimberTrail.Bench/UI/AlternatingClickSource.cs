using System.Numerics;
using TimberTrail.Platform.Input;

namespace TimberTrail.Bench.UI;

/// <summary>Presses at one point on even frames and releases on odd ones, forever: a worst case for routing.</summary>
public sealed class AlternatingClickSource(Vector2 at) : IInputSource
{
    private bool _down;

    public void Read(ref InputSample sample)
    {
        _down = !_down;
        sample = default;
        sample.PointerPosition = at;
        sample.PointerDown = _down;
        sample.Presses = _down ? 1 : 0;
        sample.Releases = _down ? 0 : 1;
    }
}
