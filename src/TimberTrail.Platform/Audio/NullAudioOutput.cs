namespace TimberTrail.Platform.Audio;

/// <summary>
/// No sound device: the sound still moves on at the pace of real time, so sources finish and loops go round. Only a
/// recording needs samples; without one the voices are moved on unmixed, to the same state.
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
            if (system.IsRecording) system.Render(_buffer.AsSpan(0, frames * 2));
            else system.Pass(frames);
            _owedFrames -= frames;
        }
    }

    public void Dispose() { }
}
