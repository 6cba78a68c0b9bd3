/*
 * Times the sound recipes and writes the game's clips out as WAV files, but only when DUMP_SOUNDS
 * names a folder; otherwise the test passes without doing anything.
 */
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Platform.Audio;

namespace TimberTrail.Game.Tests.Sounds;

public class DumpTemp
{
    [Fact]
    public void Dump()
    {
        if (Environment.GetEnvironmentVariable("DUMP_SOUNDS") is not string dir) return;
        Directory.CreateDirectory(dir);
        var s = GameSounds.Instance;
        var lines = new List<string> { "parallel cold " + s.GenerationMilliseconds };
        // Two passes run one recipe at a time, so the cost of a first call shows as the difference
        // between the lines marked 0 and 1.
        for (int pass = 0; pass < 2; pass++)
        {
            var total = System.Diagnostics.Stopwatch.StartNew();
            foreach (var (n, make) in GameSounds.Recipes)
            {
                var sw = System.Diagnostics.Stopwatch.StartNew();
                make(n);
                lines.Add($"{pass} {n} {sw.Elapsed.TotalMilliseconds:F1}");
            }
            lines.Add($"{pass} total {total.Elapsed.TotalMilliseconds:F1}");
        }
        File.WriteAllLines(Path.Combine(dir, "time.txt"), lines);
        foreach (var c in s.All)
        {
            using var w = new WavRecorder(Path.Combine(dir, c.Name + ".wav"));
            var st = new float[c.Frames * 2];
            // WavRecorder is fed left and right in turn. Frame 3 of a stereo clip takes samples 6
            // and 7; in a mono clip both indices come to 3, which doubles the channel.
            for (int i = 0; i < c.Frames; i++) { st[2*i] = c.Samples[i * c.Channels]; st[2*i+1] = c.Samples[i * c.Channels + c.Channels - 1]; }
            w.Write(st);
        }
    }
}
