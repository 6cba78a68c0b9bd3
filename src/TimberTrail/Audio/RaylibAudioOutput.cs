using Raylib_cs;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Host;

namespace TimberTrail.Audio;

/// <summary>
/// The sound card, through a Raylib audio stream the mixer fills whenever the device has played a buffer.
/// Without a device the game runs the same, silently: <see cref="Open"/> says so once and hands back the null output.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    /// <summary>About 23 ms per buffer; Raylib keeps two, so sound lags the game by at most ~50 ms.</summary>
    private const int BufferFrames = 1024;

    private readonly AudioStream _stream;
    private readonly float[] _buffer = new float[BufferFrames * 2];

    private RaylibAudioOutput(AudioStream stream) => _stream = stream;

    /// <summary>Set to "off" to keep the sound card closed; the test runner does, so tests never open a device.</summary>
    public const string DeviceVariable = "TIMBERTRAIL_SOUND_DEVICE";

    /// <summary>Whether a device will be asked for at all; with it kept closed the game is never heard.</summary>
    public static bool DeviceWanted => Environment.GetEnvironmentVariable(DeviceVariable) != "off";

    public static IAudioOutput Open()
    {
        if (!DeviceWanted)
        {
            GameLog.Info($"audio: {DeviceVariable}=off, so the game runs silently.");
            return new NullAudioOutput();
        }
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            GameLog.Warning("audio: no sound device found; the game runs silently (the mix still runs, and --record-audio still records).");
            return new NullAudioOutput();
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib.LoadAudioStream(AudioClip.SampleRate, 32, 2);
        Raylib.PlayAudioStream(stream);
        return new RaylibAudioOutput(stream);
    }

    public void Pump(AudioSystem system, float realDelta)
    {
        // The device sets the pace: mix exactly as many buffers as it has finished playing.
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            system.Render(_buffer);
            fixed (float* data = _buffer) Raylib.UpdateAudioStream(_stream, data, BufferFrames);
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
