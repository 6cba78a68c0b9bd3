namespace TimberTrail.Platform.Audio.Synth;

/// <summary>A ping-pong echo on a part: <see cref="Repeats"/> copies, each a delay later and <see cref="Feedback"/> quieter, alternating sides.</summary>
public readonly record struct EchoSend(float Level, int DelayFrames, float Feedback, int Repeats)
{
    public static readonly EchoSend None = new(0f, 0, 0f, 0);
}
