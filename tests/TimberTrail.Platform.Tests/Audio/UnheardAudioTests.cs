/*
 * Plays one random script twice, once while recording to a file and once unheard, and requires the
 * same state after each frame. Play drives the sources and ticks the loop, and State writes down
 * what can be observed, including voice positions, fades and gains. Both runs start from the same
 * seed in a fresh fixture, so the recording is the only difference between them.
 */
using TimberTrail.Platform.Audio;

namespace TimberTrail.Platform.Tests.Audio;

/// <summary>Without a device or a recording the mix is skipped; nothing a script can see may tell the difference.</summary>
public class UnheardAudioTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2026)]
    public void ASilentRunEndsInTheStateOfARecordedOne(int seed)
    {
        var path = Path.Combine(Path.GetTempPath(), "timbertrail-unheard-" + Guid.NewGuid().ToString("N") + ".wav");
        try
        {
            var recorded = Play(seed, path);
            var silent = Play(seed, null);
            // Checked first, so the loop below can index both lists.
            Assert.Equal(recorded.Count, silent.Count);
            for (int frame = 0; frame < recorded.Count; frame++) Assert.True(recorded[frame] == silent[frame], $"frame {frame}: {recorded[frame]} against {silent[frame]}");
        }
        finally
        {
            // Runs after a failed assertion as well, so no recording is left in the temporary
            // folder.
            File.Delete(path);
        }
    }

    /// <summary>The scripted run with random plays, stops, pitches and volumes; one line of state per frame.</summary>
    private static List<string> Play(int seed, string? recordTo)
    {
        // Which numbers are drawn depends only on earlier draws, not on the audio state, so both
        // runs make the same calls in the same frames.
        var random = new Random(seed);
        var f = new AudioFixture(3);
        // The clips cover different ways to advance: the blip ends by itself after 2205 frames,
        // the 1234-frame clip wraps at points that do not line up with ticks, and the last has
        // 9000 frames of two channels.
        var clips = new[]
        {
            AudioFixture.Flat(0.2f, 0.05f, "blip"),
            new AudioClip("loop", Enumerable.Range(0, 1234).Select(i => MathF.Sin(i * 0.05f) * 0.3f).ToArray()),
            new AudioClip("stereo", Enumerable.Range(0, 2 * 9000).Select(i => (i % 7) * 0.02f).ToArray(), channels: 2),
        };
        for (int i = 0; i < f.Sources.Count; i++)
        {
            f.Sources[i].Clip = clips[i];
            f.Sources[i].Loop = i == 1;
        }
        if (recordTo != null) f.Audio.StartRecording(recordTo);
        var states = new List<string>();
        for (int frame = 0; frame < 400; frame++)
        {
            var source = f.Sources[random.Next(f.Sources.Count)];
            // Only 0 to 5 do something, so in four frames of ten on average the voices run on
            // untouched.
            switch (random.Next(10))
            {
                case 0: source.Play(); break;
                case 1: source.Stop(); break;
                case 2: source.PlayOneShot(clips[random.Next(clips.Length)], 0.5f); break;
                case 3: source.Pitch = 0.3f + random.NextSingle() * 2.5f; break;
                case 4: source.Volume = random.NextSingle(); break;
                // Gives whole decibels from 0 down to -39, so the groups are turned down but not
                // set to -80.
                case 5: f.Audio.Groups.SetFloat(random.Next(2) == 0 ? AudioMixer.VolumeMusic : AudioMixer.VolumeSounds, -random.Next(40)); break;
            }
            f.Test.Tick();
            states.Add(State(f));
        }
        f.Audio.StopRecording();
        return states;
    }

    /// <summary>
    /// The R format writes a float so that it reads back as the same value, so even a difference in
    /// the last bit makes two lines unequal.
    /// </summary>
    private static string State(AudioFixture f)
    {
        var line = new System.Text.StringBuilder();
        foreach (var source in f.Sources) line.Append(source.IsPlaying ? 'P' : '-');
        line.Append($" music {f.Audio.Groups.Music.CurrentGain:R} sounds {f.Audio.Groups.Sounds.CurrentGain:R}");
        foreach (var v in f.Audio.Mixer.Voices)
            if (v.IsActive) line.Append($" | {v.Clip!.Name} at {v.Position:R} fade {v.Fade:R} gain {v.LastGain:R}{(v.Stopping ? " stopping" : "")}");
        return line.ToString();
    }
}
