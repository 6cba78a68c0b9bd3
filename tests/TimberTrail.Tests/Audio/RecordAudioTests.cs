/*
 * Runs the game's audio demo with recording on and reads the WAV file it leaves, once headless and
 * once in a window with no sound device.
 */
namespace TimberTrail.Tests.Audio;

public class RecordAudioTests
{
    [Fact]
    public void AHeadlessRunRecordsWhatItMixedAsSixteenBitStereo()
    {
        var wav = Path.Combine(GameProcess.TempDataDir(), "demo.wav");
        var r = GameProcess.Run(new[] { "--headless", "--demo", "audio", "--frames", "121", "--record-audio", wav, "--data-dir", GameProcess.TempDataDir() });
        Assert.Equal(0, r.ExitCode);
        Assert.Contains("audio demo: player-hit-1", r.Stderr);
        var bytes = File.ReadAllBytes(wav);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // Fixed places in a plain 44-byte WAV header: channels at 22, sample rate at 24, bits per
        // sample at 34 and the length of the sound data at 40.
        Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        // The load frame lasts no time; the other 120 frames of 1/60 s are 2 s of sound.
        Assert.Equal(120 * 735 * 4, BitConverter.ToInt32(bytes, 40));
        // 44100 / 60 is 735 samples a frame, at 4 bytes for two 16-bit channels: 352800 bytes
        // after the header.
        Assert.Equal(44 + 120 * 735 * 4, bytes.Length);
    }

    [WindowFact]
    public void AWindowRunWithoutASoundDeviceSaysSoOnceAndRunsOn()
    {
        var wav = Path.Combine(GameProcess.TempDataDir(), "window.wav");
        var r = GameProcess.Run(new[] { "--demo", "audio", "--frames", "31", "--record-audio", wav, "--data-dir", GameProcess.TempDataDir() });
        Assert.Equal(0, r.ExitCode);
        var said = (r.Stdout + r.Stderr).Split('\n').Count(l => l.Contains("audio:") && l.Contains("silently"));
        Assert.Equal(1, said);
        Assert.True(new FileInfo(wav).Length > 44, "the silent output still mixes, so the recording has sound in it");
    }
}
