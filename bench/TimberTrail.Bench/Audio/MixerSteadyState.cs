using System.Diagnostics;
using TimberTrail.Platform.Audio;

namespace TimberTrail.Bench.Audio;

/// <summary>
/// Mixes two minutes of the crowded scene, buffer by buffer as a sound card asks, while recording it and
/// starting a one-shot every 60th of a second, and reports the time per second of sound and the managed bytes
/// allocated. The target is 0 bytes: starting sounds, mixing and recording must not allocate.
/// </summary>
internal static class MixerSteadyState
{
    private const int Seconds = 120;

    public static void Run()
    {
        var loop = SpeakerScene.Playing();
        var shots = loop.Scene!.FindAll<AudioSource>();
        var clip = shots[0].Clip!;
        var buffer = new float[SoftwareMixer.BlockFrames * 2];
        var wav = Path.Combine(Path.GetTempPath(), "timbertrail-bench-" + Guid.NewGuid().ToString("N") + ".wav");
        try
        {
            loop.Audio.StartRecording(wav);
            for (int i = 0; i < 200; i++) loop.Audio.Render(buffer);

            int buffers = Seconds * AudioClip.SampleRate / SoftwareMixer.BlockFrames;
            int framesPerShot = AudioClip.SampleRate / 60, sinceShot = 0;
            var clock = new Stopwatch();
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Start();
            for (int b = 0; b < buffers; b++)
            {
                loop.Audio.Render(buffer);
                sinceShot += SoftwareMixer.BlockFrames;
                if (sinceShot < framesPerShot) continue;
                sinceShot -= framesPerShot;
                shots[b % shots.Count].PlayOneShot(clip, 0.2f);
            }
            clock.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            loop.Audio.StopRecording();
            Console.WriteLine($"audio: {SpeakerScene.Voices} voices (+ one-shots), {buffers} buffers of {SoftwareMixer.BlockFrames} frames, recorded: " +
                              $"{clock.Elapsed.TotalMilliseconds / Seconds:F2} ms per second of sound, {bytes} bytes allocated ({(double)bytes / buffers:F2} per buffer)");
        }
        finally
        {
            File.Delete(wav);
        }
    }
}
