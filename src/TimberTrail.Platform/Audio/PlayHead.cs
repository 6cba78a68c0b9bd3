namespace TimberTrail.Platform.Audio;

/// <summary>
/// Where a voice is in its clip within one block: the block's starting position plus a count of frames, so that a
/// block mixed frame by frame and a block skipped in one go land on the same bits.
/// </summary>
internal struct PlayHead(double start, double step, int length, bool loop)
{
    private double _origin = start;
    private int _frames;

    public readonly double Position => _origin + _frames * step;

    /// <summary>One frame on; false when a clip that does not loop has run out.</summary>
    public bool Next()
    {
        _frames++;
        return Wrapped();
    }

    /// <summary>Up to <paramref name="frames"/> frames on; false when a clip that does not loop ran out on the way.</summary>
    public bool Skip(int frames)
    {
        while (frames > 0)
        {
            int toEnd = FramesToEnd();
            if (toEnd > frames)
            {
                _frames += frames;
                return true;
            }
            _frames += toEnd;
            frames -= toEnd;
            if (!Wrapped()) return false;
        }
        return true;
    }

    /// <summary>At or past the clip's end: a loop starts over from the remainder, anything else has ended.</summary>
    private bool Wrapped()
    {
        double position = Position;
        if (position < length) return true;
        if (!loop) return false;
        _origin = position % length;
        _frames = 0;
        return true;
    }

    /// <summary>The fewest frames on after which the position reaches the end, by the same sum <see cref="Position"/> uses.</summary>
    private readonly int FramesToEnd()
    {
        double estimate = Math.Ceiling((length - Position) / step);
        int k = (int)Math.Clamp(estimate, 1, int.MaxValue / 2 - _frames);
        while (k > 1 && _origin + (_frames + k - 1) * step >= length) k--;
        while (_origin + (_frames + k) * step < length) k++;
        return k;
    }
}
