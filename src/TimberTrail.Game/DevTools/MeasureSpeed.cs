/*
 * Takes a single speed reading and logs it: FirstFrame starts the Test routine, which lets the
 * object settle, notes its x, and sums frame times until the span is full.
 */
using System.Collections;
using System.Globalization;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.DevTools;

/// <summary>Logs how fast its object moves along the run, measured over two seconds after a settling pause.</summary>
public sealed class MeasureSpeed : Script
{
    public const float Settle = 1.5f, Span = 2f;

    private float startX;
    private float elapsed;

    protected override void FirstFrame() => StartRoutine(Test());

    private IEnumerator Test()
    {
        yield return new WaitForSeconds(Settle);
        GameLog.Info("started");
        startX = Owner.Position.X;
        elapsed = 0f;
        // The start x belongs to this frame, so summing begins with the next one's delta.
        yield return null;
        while (true)
        {
            elapsed += GameTime.DeltaTime;
            if (elapsed >= Span)
            {
                // Divides by the time really summed, as the last frame overshoots the span: 10
                // units in 2.5 seconds give 4.
                float speed = (Owner.Position.X - startX) / elapsed;
                GameLog.Info(speed.ToString(CultureInfo.InvariantCulture) + " m/s");
                yield break;
            }
            yield return null;
        }
    }
}
