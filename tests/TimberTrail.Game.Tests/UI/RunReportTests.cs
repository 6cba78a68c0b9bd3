/*
 * Checks the report on the completed board: coins, time, the best result before, the ribbon and
 * the confetti. The coin counts are static fields of CoinManager, set by the test after the rig
 * has loaded the level and before the level is completed. The first test finishes through the
 * LevelCompleted event and reads the settled report; the second calls the menu directly, to time
 * the coin count from a known start.
 */
using TimberTrail.Game.Core;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Tests.UI;

public class RunReportTests
{
    /// <summary>Level 5 finished after a second and a bit with some of its coins, on a save holding a best before (0: none).</summary>
    [Theory]
    [InlineData(0, 12, 12, false)]
    [InlineData(2, 12, 12, true)]
    [InlineData(3, 12, 12, false)]
    [InlineData(2, 9, 12, false)]
    [InlineData(1, 9, 12, true)]
    public void TheCompletedBoardTellsTheCoinsTheTimeAndTheBestBeforeAndRibbonsOnlyABetterRun(int bestBefore, int collected, int all, bool ribbon)
    {
        var store = new MemoryKeyValueStore();
        // The best has to be in the store before the rig is built on it. For 0 no key is written,
        // which is what makes this a first clear.
        if (bestBefore > 0) store.SetInt(LevelProgress.BestStarsKey(5), bestBefore);
        var rig = new PanelRig(5, store);
        rig.RunFor(1.2f);
        CoinManager.CoinsAll = all;
        CoinManager.CoinsCollected = collected;
        EventManager.Instance!.FireEvent(EventTypes.LevelCompleted);
        // Long enough for the panel to follow the event and for the count to end.
        rig.RunFor(2f + 3f);

        var report = rig.Completed.report!;
        Assert.StartsWith("Level 5: ", report.heading!.Value);
        Assert.Equal($"{collected}/{all}", report.coinCount!.Value);
        int lit = 0;
        foreach (var coin in report.coins) if (coin.Owner.ActiveSelf && coin.Color == report.litColour) lit++;
        Assert.Equal(collected, lit);
        Assert.Equal("0:01", report.time!.Value);

        bool first = bestBefore == 0;
        Assert.Equal(first, report.firstClear!.ActiveSelf);
        Assert.Equal(!first, report.bestRow!.ActiveSelf);
        int best = 0;
        foreach (var star in report.bestStars) if (star.Sprite == report.litStar) best++;
        Assert.Equal(bestBefore, best);
        // The ribbon needs an earlier best and more stars than it. 9 of 12 coins beat a best of 1
        // but not 2, so they earn two stars; 12 of 12 beat 2 but not 3. A first clear gets none.
        Assert.Equal(ribbon, report.RibbonShown);

        var confetti = rig.Completed.Owner.GetComponentInChildren<ConfettiBurst>(includeInactive: true)!;
        Assert.Equal(collected == all, confetti.Bursting);
    }

    [Fact]
    public void TheCoinsCountUpRatherThanAppearAtOnce()
    {
        var rig = new PanelRig(5);
        CoinManager.CoinsAll = 12;
        CoinManager.CoinsCollected = 12;
        rig.Completed.LevelCompleted(3);
        // Half way through the count about 6 of the 12 coins should show; 4 to 8 leaves room for
        // frame steps and easing.
        rig.RunFor(LevelCompletedMenu.PanelDelay + RunReport.CountDelay + RunReport.CountSeconds * 0.5f);
        var report = rig.Completed.report!;
        Assert.InRange(report.ShownCoins, 4, 8);
        rig.RunFor(RunReport.CountSeconds);
        Assert.Equal(12, report.ShownCoins);
    }
}
