using System.Globalization;
using TimberTrail.Window;

namespace TimberTrail.Bench.Speed;

/// <summary>
/// Frames per second of the built game in a real window (under Xvfb from ./bench.sh, which draws with software GL),
/// with multisampling off and on: the proving ground playing itself, level 1 in the morning and at night, and the
/// creatures' model sheet (every creature in view). Each figure is the difference of a long and a short run of the
/// same scene, so start-up and the first frames drop out.
/// </summary>
internal static class WindowFrameRates
{
    private const int Short = 120, Long = 480, Runs = 3;

    public static void Run()
    {
        if (!DisplayProbe.CanOpenWindow())
        {
            Console.WriteLine("window fps: skipped; needs a display (./bench.sh runs it under Xvfb)");
            return;
        }
        var shot = Path.Combine(Path.GetTempPath(), $"timbertrail-fps-{Environment.ProcessId}.png");
        try
        {
            foreach (var (name, scene) in new[]
                     {
                         ("road autoplay", new[] { "--demo", "road", "--autoplay" }),
                         ("level 1", new[] { "--level", "1" }),
                         // Night adds the stars and the moon to the sky: they must cost next to nothing.
                         ("level 1 at night", new[] { "--level", "1", "--time", "night" }),
                         ("creatures", new[] { "--demo", "creatures" }),
                     })
            foreach (var msaa in new[] { "off", "on" })
            {
                double Wall(int frames) => GameProcessRuns.MedianWall(Runs,
                    [.. scene, "--msaa", msaa, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--screenshot", shot]);
                double fps = (Long - Short) / (Wall(Long) - Wall(Short));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"window fps: {name}, --msaa {msaa}: {fps:F0} fps"));
            }
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
