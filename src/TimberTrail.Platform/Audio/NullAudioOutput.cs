namespace TimberTrail.Platform.Audio;

/// <summary>
/// No sound device: the mix is still made at the pace of real time, so sources finish, loops go round and a
/// recording sounds exactly as the game would have.
/// </summary>
public sealed class NullAudioOutput : IAudioOutput
{
    private readonly float[] _buffer = new float[SoftwareMixer.BlockFrames * 2];
    private double _owedFrames;

    public void Pump(AudioSystem system, float realDelta)
    {
        _owedFrames += realDelta * (double)AudioClip.SampleRate;
        while (_owedFrames >= 1.0)
        {
            int frames = (int)Math.Min(_owedFrames, SoftwareMixer.BlockFrames);
            system.Render(_buffer.AsSpan(0, frames * 2));
            _owedFrames -= frames;
        }
    }

    public void Dispose() { }
}
