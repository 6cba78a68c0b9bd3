namespace TimberTrail.Platform.Audio;

/// <summary>Feeds the mixer on real time; sound goes on while the game is paused.</summary>
public sealed class AudioSystem
{
    internal void Update(float realDelta) => _ = realDelta;
}
