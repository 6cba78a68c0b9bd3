/*
 * Records a scripted run to a WAV file, reads it back and looks for the sounds by their rising
 * edges. Ticks are turned into frames at 60 ticks per second, so both the length of the file and
 * the place of each click can be checked. The recording starts before the first tick and must be
 * stopped before the file is read.
 */
using TimberTrail.Platform.Audio;

namespace TimberTrail.Platform.Tests.Audio;

public class WavRecorderTests
{
    [Fact]
    public void ARecordingHasEnergyExactlyWhereTheSoundsWereStarted()
    {
        var path = Path.Combine(Path.GetTempPath(), "timbertrail-rec-" + Guid.NewGuid().ToString("N") + ".wav");
        try
        {
            var f = new AudioFixture(1);
            var source = f.Sources[0];
            var click = AudioFixture.Flat(0.25f, 0.05f);
            f.Audio.StartRecording(path);
            const int framesPerTick = AudioClip.SampleRate / 60;
            // A click lasts 2205 frames, or three ticks, so those at 40 and 41 overlap and the
            // last must show as a second rise from 0.25 to 0.5.
            var startTicks = new[] { 10, 40, 41 };
            int tick = 0;
            f.Test.Tick();                      // the load frame mixes nothing
            foreach (int at in startTicks)
            {
                f.Test.Tick(at - tick);
                tick = at;
                source.PlayOneShot(click);
            }
            f.Test.Tick(30);
            f.Audio.StopRecording();

            var stereo = WavReader.ReadStereo(path);
            // 71 ticks of 735 frames in two channels make 104370 samples; the load tick adds none.
            Assert.Equal((tick + 30) * framesPerTick * 2, stereo.Length);
            var onsets = Onsets(stereo, 0.1f);
            Assert.Equal(startTicks.Length, onsets.Count);
            // A click may begin anywhere within the tick that follows its start.
            for (int i = 0; i < startTicks.Length; i++) Assert.InRange(onsets[i], startTicks[i] * framesPerTick, startTicks[i] * framesPerTick + framesPerTick);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Frames where the left channel rises by more than <paramref name="step"/>.</summary>
    private static List<int> Onsets(float[] stereo, float step)
    {
        var found = new List<int>();
        // Starts at 1 because a rise needs a frame before it to compare with.
        for (int i = 1; i < stereo.Length / 2; i++)
            if (stereo[i * 2] - stereo[(i - 1) * 2] > step) found.Add(i);
        return found;
    }
}
