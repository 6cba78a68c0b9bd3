/*
 * Poses bones by calling each track's functions with the normalized time, writing into the pose
 * slots the caller chose for its channels.
 */
namespace TimberTrail.Platform.Animation;

/// <summary>A procedural clip over a bone hierarchy: each track is a function of normalized time.</summary>
public sealed class PoseClip : AnimationClip
{
    private readonly BoneTrack[] _tracks;
    private readonly string[] _channels;

    public PoseClip(string name, float duration, bool loop, params BoneTrack[] tracks) : base(name, duration, loop)
    {
        _tracks = tracks;
        _channels = new string[tracks.Length];
        // Track i is channel i; PropertiesOf and the slots given to Sample rely on that order.
        for (int i = 0; i < tracks.Length; i++) _channels[i] = tracks[i].Bone;
    }

    public override IReadOnlyList<string> Channels => _channels;

    /// <summary>
    /// Must agree with what Sample writes: ChannelSet merges this into the mask for ApplyTo, so a
    /// part left out could be sampled yet not applied.
    /// </summary>
    public override ChannelProperties PropertiesOf(int channel) =>
        (_tracks[channel].Rotation != null ? ChannelProperties.Rotation : ChannelProperties.None)
        | (_tracks[channel].Offset != null ? ChannelProperties.Offset : ChannelProperties.None);

    public override void Sample(float normalizedTime, ReadOnlySpan<int> slots, Span<ChannelPose> pose)
    {
        for (int i = 0; i < _tracks.Length; i++)
        {
            var track = _tracks[i];
            // Taken by reference so the writes land in the caller's span; a part without a
            // function keeps the value already there.
            ref var channel = ref pose[slots[i]];
            if (track.Rotation != null) channel.Rotation = track.Rotation(normalizedTime);
            if (track.Offset != null) channel.Offset = track.Offset(normalizedTime);
        }
    }
}
