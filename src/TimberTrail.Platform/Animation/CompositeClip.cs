namespace TimberTrail.Platform.Animation;

/// <summary>
/// Several clips played as one, each on its own channels: a panel that slides in while its buttons wait, shrunk.
/// It lasts as long as its longest part; shorter parts hold their end (or loop, if they loop).
/// </summary>
public sealed class CompositeClip : AnimationClip
{
    private readonly AnimationClip[] _parts;
    private readonly string[] _channels;
    private readonly int[] _firstChannel;

    public CompositeClip(string name, bool loop, params AnimationClip[] parts) : base(name, LongestOf(parts), loop)
    {
        _parts = parts;
        _firstChannel = new int[parts.Length];
        var channels = new List<string>();
        for (int i = 0; i < parts.Length; i++)
        {
            _firstChannel[i] = channels.Count;
            channels.AddRange(parts[i].Channels);
        }
        _channels = channels.ToArray();
    }

    public override IReadOnlyList<string> Channels => _channels;

    public override ChannelProperties PropertiesOf(int channel)
    {
        int part = PartOf(channel);
        return _parts[part].PropertiesOf(channel - _firstChannel[part]);
    }

    public override void Sample(float normalizedTime, ReadOnlySpan<int> slots, Span<ChannelPose> pose)
    {
        float time = normalizedTime * Duration;
        for (int i = 0; i < _parts.Length; i++)
        {
            var part = _parts[i];
            part.Sample(part.Normalize(time), slots.Slice(_firstChannel[i], part.Channels.Count), pose);
        }
    }

    private int PartOf(int channel)
    {
        int part = _parts.Length - 1;
        while (_firstChannel[part] > channel) part--;
        return part;
    }

    private static float LongestOf(AnimationClip[] parts)
    {
        if (parts.Length == 0) throw new ArgumentException("A composite clip needs at least one part.", nameof(parts));
        float longest = 0f;
        foreach (var part in parts) longest = MathF.Max(longest, part.Duration);
        return longest;
    }
}
