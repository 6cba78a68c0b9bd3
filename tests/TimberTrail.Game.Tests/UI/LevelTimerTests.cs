/*
 * Checks that the timer label stays at the last even second and stops once LevelCompleted has
 * fired.
 */
using TimberTrail.Game.Core;
using TimberTrail.Game.Tests.World;
using TimberTrail.Game.UI;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Tests.UI;

public class LevelTimerTests
{
    [Fact]
    public void TheTimerShowsWholeSecondsEveryTwoSecondsAndFreezesAtCompletion()
    {
        Text label = null!;
        var w = new WorldScene(scene =>
        {
            var obj = scene.Create("Timer");
            label = obj.AddScript<Text>();
            label.Value = "0";
            obj.AddScript<LevelTimer>();
        });
        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // Each sample falls 0.1 s before the next change: at 1.9, 3.9, 5.9 and 7.9 s the label
            // reads 0, 2, 4 and 6.
            w.RunFor(1.9f);
            seen.Add(label.Value);
            w.RunFor(0.1f);
        }
        w.RunFor(1.9f);
        seen.Add(label.Value);
        Assert.Equal(new[] { "0", "2", "4", "6" }, seen);

        EventManager.Instance!.FireEvent(EventTypes.LevelCompleted);
        w.RunFor(5f);
        Assert.Equal("6", label.Value);
    }
}
