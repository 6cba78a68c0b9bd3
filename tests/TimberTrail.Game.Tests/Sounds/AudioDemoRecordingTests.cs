/*
 * Plays the audio demo scene on a headless loop, records it to a temporary WAV file and checks the
 * recording against the clips of GameSounds. Segments splits the left channel at its pauses, and
 * the test pairs segment i with clip i, so the demo's playing order has to match the order of All.
 * Length, peak and kind are then judged on what was heard, with the kind taken from
 * SoundExpectations.
 */
using TimberTrail.Demos.Audio;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Host;

namespace TimberTrail.Game.Tests.Sounds;

public class AudioDemoRecordingTests
{
    private const int Window = AudioClip.SampleRate / 100;

    [Fact]
    public void ARecordingOfTheDemoHoldsEveryClipInOrderEachAsItShouldSound()
    {
        // The fresh GUID keeps runs that overlap from writing to the same file.
        var path = Path.Combine(Path.GetTempPath(), "timbertrail-demo-" + Guid.NewGuid().ToString("N") + ".wav");
        try
        {
            var loop = new GameLoop(new SceneCatalog(new AudioDemo()));
            loop.Load(0);
            loop.Audio.StartRecording(path);
            var sounds = GameSounds.Instance;
            // Frames are counted at 60 a second, with one second to spare after the demo: a total
            // of 10.5 s gives 690 frames.
            HeadlessRunner.Run(loop, (int)MathF.Ceiling((AudioDemoPlayer.TotalSeconds(sounds) + 1f) * 60f));
            loop.Audio.StopRecording();

            var stereo = WavReader.ReadStereo(path);
            var mono = SoundMeasure.Mono(stereo, 2);
            var segments = Segments(mono);
            Assert.Equal(sounds.All.Count, segments.Count);
            for (int i = 0; i < segments.Count; i++)
            {
                var clip = sounds.All[i];
                var (from, to) = segments[i];
                var heard = mono.AsSpan(from, to - from);
                // The demo plays the two level tunes for TuneTaste seconds only, so their full
                // length would be the wrong yardstick.
                float expected = clip == sounds.PlayTune1 || clip == sounds.PlayTune2 ? AudioDemoPlayer.TuneTaste : clip.Length;
                float seconds = heard.Length / (float)AudioClip.SampleRate;
                // The lower bound is loose because a segment ends at its last window above the
                // floor, which cuts off a clip's quiet tail.
                Assert.True(seconds > expected * 0.5f && seconds < expected + 0.1f, $"{clip.Name} sounded for {seconds:F2} s, not about {expected:F2} s.");
                Assert.True(SoundMeasure.Db(SoundMeasure.Peak(heard)) < -1f, $"{clip.Name} clips in the recording.");
                SoundExpectations.AssertKind(SoundExpectations.For(clip.Name).kind, heard, clip.Name + " as recorded");
            }
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Stretches of sound between the demo's pauses: 10 ms windows above -60 dBFS, short dips bridged.</summary>
    private static List<(int from, int to)> Segments(float[] mono)
    {
        const int bridge = AudioClip.SampleRate * 15 / 100;
        float floor = Platform.Audio.Decibels.ToGain(-60f);
        var found = new List<(int from, int to)>();
        int start = -1, lastLoud = -1;
        for (int w = 0; w + Window <= mono.Length; w += Window)
        {
            bool loud = SoundMeasure.Rms(mono.AsSpan(w, Window)) > floor;
            if (!loud) continue;
            // The gap runs from the end of the last loud window. At 44100 Hz a window is 441
            // samples and the bridge 6615, so 15 quiet windows are bridged and 16 start a new
            // segment.
            if (start >= 0 && w - (lastLoud + Window) > bridge)
            {
                found.Add((start, lastLoud + Window));
                start = -1;
            }
            if (start < 0) start = w;
            lastLoud = w;
        }
        // A sound that lasts until the end of the recording meets no later loud window to close
        // it, so it is added here.
        if (start >= 0) found.Add((start, lastLoud + Window));
        return found;
    }
}
