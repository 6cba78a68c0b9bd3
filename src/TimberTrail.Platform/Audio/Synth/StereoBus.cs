namespace TimberTrail.Platform.Audio.Synth;

/// <summary>Interleaved stereo that parts are mixed into, placed left to right with constant-power panning.</summary>
public sealed class StereoBus
{
    public StereoBus(int frames) => Samples = new float[frames * 2];

    public float[] Samples { get; }
    public int Frames => Samples.Length / 2;

    /// <summary>Constant power: a centred track is as loud as one hard left.</summary>
    public static (float left, float right) PanGains(float pan, float gain)
    {
        float angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (MathF.Cos(angle) * gain * MathF.Sqrt(2f), MathF.Sin(angle) * gain * MathF.Sqrt(2f));
    }
}
