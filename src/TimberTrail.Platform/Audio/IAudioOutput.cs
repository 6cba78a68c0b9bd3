namespace TimberTrail.Platform.Audio;

/// <summary>Where mixed sound goes. Once a frame the output takes from the system as many frames as it needs.</summary>
public interface IAudioOutput : IDisposable
{
    void Pump(AudioSystem system, float realDelta);
}
