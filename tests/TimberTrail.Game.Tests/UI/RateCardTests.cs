/*
 * Checks the rating card that comes up over the completed board, and what each answer leaves
 * behind. CardUp brings a level 3 rig to the moment the card shows; the tests then click a choice
 * under the card's object and read RatePrompt.Current for what is kept. "Later" and "Never" close
 * the card at once, while a star first shows thanks for RateCard.ThanksSeconds. Meanwhile
 * StepAside keeps the completed board out of the way, and the panel's keys wait.
 */
using TimberTrail.Game.UI;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Services;

namespace TimberTrail.Game.Tests.UI;

public class RateCardTests
{
    /// <summary>Level 3 completed on the prompt's third ask, so its card comes up just before the buttons.</summary>
    private static (PanelRig rig, RateCard card) CardUp()
    {
        var rig = new PanelRig(3);
        // Leaves one ask over for the completion below, which then brings up the card.
        for (int i = 0; i < RatePrompt.AsksPerPrompt - 1; i++) RatePrompt.Current.Ask();
        rig.Completed.LevelCompleted(1);
        rig.RunFor(1.6f);
        var card = rig.Harness.Loop.Scene!.FindFirst<RateCard>()!;
        Assert.True(card.IsShowing);
        Assert.True(card.later!.ActiveSelf && card.never!.ActiveSelf);
        return (rig, card);
    }

    /// <summary>The completed board makes way for the card, and comes back however the card goes; the thanks come without "Later" and "Never".</summary>
    [Theory]
    [InlineData("Later")]
    [InlineData("Never")]
    [InlineData("Star5")]
    public void TheCompletedBoardStepsAsideForTheCardAndComesBackAfter(string choice)
    {
        var (rig, card) = CardUp();
        var aside = rig.Harness.Loop.Scene!.FindAll<StepAside>(includeInactive: true)[0];
        rig.RunFor(StepAside.Seconds + 0.05f);
        Assert.True(aside.IsAside);

        rig.Click(card.card!, choice);
        // A star keeps the card up for the thanks, so the board must still be aside half way
        // through them. The other two choices skip this wait.
        if (choice == "Star5")
        {
            Assert.True(card.IsShowing);
            Assert.False(card.later!.ActiveSelf);
            Assert.False(card.never!.ActiveSelf);
            rig.RunFor(RateCard.ThanksSeconds * 0.5f);
            Assert.True(aside.IsAside);
            rig.RunFor(RateCard.ThanksSeconds * 0.5f);
        }
        rig.RunFor(StepAside.Seconds + 0.05f);
        Assert.False(card.IsShowing);
        Assert.True(aside.IsBack);
    }

    [Fact]
    public void ARatingIsThankedKeptAndTheCardGoes()
    {
        var (rig, card) = CardUp();
        rig.Click(card.card!, "Star4");
        Assert.Equal(4, RatePrompt.Current.Rating);
        Assert.Equal(RateCard.Thanks, card.caption!.Value);
        int lit = 0;
        // Lit stars are told by their sprite; Star4 has to light four of them, not just the one
        // clicked.
        foreach (var star in card.stars) if (star.Sprite == card.litStar) lit++;
        Assert.Equal(4, lit);
        rig.RunFor(RateCard.ThanksSeconds + 0.1f);
        Assert.False(card.IsShowing);
        // With a card due on every third ask, six asks cover two rounds, and a rating given must
        // silence both.
        for (int i = 0; i < 6; i++) Assert.False(RatePrompt.Current.Ask());
    }

    [Theory]
    [InlineData("Later", false)]
    [InlineData("Never", true)]
    public void LaterAndNeverCloseTheCardAndOnlyNeverIsForGood(string button, bool declined)
    {
        var (rig, card) = CardUp();
        rig.Click(card.card!, button);
        Assert.False(card.IsShowing);
        // Both buttons leave the rating at 0, so the declined flag alone tells "not now" from "not
        // again".
        Assert.Equal(declined, RatePrompt.Current.Declined);
        Assert.Equal(0, RatePrompt.Current.Rating);
    }

    [Fact]
    public void WhileTheCardIsUpThePanelsKeysWait()
    {
        var (rig, card) = CardUp();
        // By now the board's buttons would be due, so Enter fails to go on because of the card and
        // not because it came too early.
        rig.RunFor(1f);
        rig.Key(GameKey.Return);
        Assert.False(rig.Harness.Controller.SceneChangePending);
        Assert.True(card.IsShowing);
    }
}
