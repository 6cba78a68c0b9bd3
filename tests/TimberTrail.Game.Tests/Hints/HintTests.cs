/*
 * Checks when a hint is offered and how it is shown, first on HintOffer alone and then through
 * whole runs of level 4. The full runs are played by a scripted hand from the level's stored
 * solution, whose first half alone ends in a death. HintOffer keeps its state in statics that
 * outlive a restart, which is how two runs add up to an offer and an armed stroke reaches the next
 * try.
 */
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Core;
using TimberTrail.Game.Hints;
using TimberTrail.Game.Player;
using TimberTrail.Game.UI;

namespace TimberTrail.Game.Tests.Hints;

public class HintTests
{
    private static LevelSolution Solution => SolutionLoader.Load(LevelFiles.SolutionPath(4), out _)!;

    /// <summary>Level 4's runner dies at these x in turn (its strokes end at 24.6, 44.5, 77.6, 98.5 and 119); then whether the hint is offered.</summary>
    [Theory]
    [InlineData("20", false)]
    [InlineData("20 22", true)]
    [InlineData("20 40", false)]
    [InlineData("20 40 41", true)]
    [InlineData("20 c 22", false)]
    public void TwoDeathsInARowAtOnePartOfTheLevelOfferTheHint(string deaths, bool offered)
    {
        // Deaths left over from another test would count towards the two in a row. After the
        // reset, 20 and 22 share the stroke ending at 24.6, while 40 belongs to the next.
        GameHarness.ResetStatics();
        foreach (var death in deaths.Split(' '))
        {
            if (death == "c") HintOffer.Completed();
            else HintOffer.Died(4, float.Parse(death, System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(offered, HintOffer.Ready);
    }

    /// <summary>Plays level 4 with <paramref name="hand"/> until a panel ends the run.</summary>
    private static void PlayToTheEnd(GameHarness game, LevelSolution hand)
    {
        game.Loop.Input.Source = new SolutionHand(hand);
        // The frame limit ends the loop if no panel ever comes up, so the test fails on its
        // asserts instead of hanging.
        for (int i = 0; i < 20000 && EndOfRunPanel.Shown == null; i++) game.Tick();
    }

    [Fact]
    public void AfterTwoDeathsAtOneGapTheHintShowsThatStrokeAsDotsOnTheNextTryUntilTheRunnerPassesIt()
    {
        var game = new GameHarness(4);
        var menu = game.Controller.gameOverMenu!;
        PlayToTheEnd(game, Solution.FirstHalf());
        Assert.False(menu.hintButton!.ActiveSelf);
        game.Controller.Restart();
        game.RunFor(1f);

        // Read again because the restart brings a new run with its own menu.
        menu = game.Controller.gameOverMenu!;
        PlayToTheEnd(game, Solution.FirstHalf());
        Assert.True(menu.hintButton!.ActiveSelf);
        float diedAt = PlayerControl.Instance!.DeathX;
        menu.UseHint();
        Assert.False(menu.hintButton.ActiveSelf);
        Assert.Equal(GameOverMenu.HintTaken, menu.causeLine!.Value);
        var lines = game.EventLines();
        Assert.Equal($"HintUsed {{level=4, distance={diedAt}}}", lines[^1]);
        // The game over's own events went out as always, before it.
        Assert.Equal(["GameOverLevel4", "GameOver", "HintUsed"], lines.TakeLast(3).Select(l => l.Split(' ')[0]));

        game.Controller.Restart();
        game.RunFor(1f);
        var guide = game.Loop.Scene!.FindFirst<HintGuide>()!;
        var stroke = HintOffer.Armed!;
        Assert.Equal(HintGuide.DotPoints(stroke).Count, guide.Showing);
        // Rules out a match of two empty sets of dots in the line above.
        Assert.True(guide.Showing > 20);

        // The full solution carries the runner past the gap, which must clear both the dots and
        // the armed stroke.
        PlayToTheEnd(game, Solution);
        Assert.Equal(0, guide.Showing);
        Assert.Null(HintOffer.Armed);
    }
}
