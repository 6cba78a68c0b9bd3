/*
 * Prints rough timings of the machine to standard error when DUMP_SOUNDS is set, and asserts
 * nothing.
 */
namespace TimberTrail.Game.Tests.Sounds;

public class MicroTemp
{
    static float Work(int n) { float s = 0; for (int i = 0; i < n; i++) s = s * 0.999f + MathF.Sqrt(i); return s; }
    [Fact]
    public void Micro()
    {
        if (Environment.GetEnvironmentVariable("DUMP_SOUNDS") == null) return;
        for (int k = 0; k < 3; k++)
        {
            var sw = System.Diagnostics.Stopwatch.StartNew();
            Work(15_000_000);
            var one = sw.Elapsed.TotalMilliseconds; sw.Restart();
            // Fifteen calls of a million steps match the step count of the single call above, so
            // the two times compare directly.
            Parallel.For(0, 15, i => Work(1_000_000));
            Console.Error.WriteLine($"M one {one:F1} par15 {sw.Elapsed.TotalMilliseconds:F1} procs {Environment.ProcessorCount}");
            sw.Restart();
            // 50 million floats of 4 bytes make 200 MB; allocating them is timed apart from the
            // first pass over them.
            var big = new float[50_000_000];
            var alloc = sw.Elapsed.TotalMilliseconds; sw.Restart();
            for (int i = 0; i < big.Length; i++) big[i] += 1f;
            Console.Error.WriteLine($"M alloc200MB {alloc:F1} touch {sw.Elapsed.TotalMilliseconds:F1}");
        }
    }
}
