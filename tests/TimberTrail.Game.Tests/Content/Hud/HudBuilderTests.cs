/*
 * Checks the HUD that HudBuilder puts together by letting it run in a WorldScene. The level sign
 * and the tutorial finger both start hidden; the sign is switched on by the test, whereas the
 * finger appears by itself after a delay. Both tests move time with RunFor and read the objects'
 * state in between.
 */
using TimberTrail.Game.Content.Hud;
using TimberTrail.Game.Tests.World;
using TimberTrail.Game.UI;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Tests.Content.Hud;

public class HudBuilderTests
{
    [Fact]
    public void TheSignWaitsHiddenShowsWhenSwitchedOnAndTakesItselfAwayAfterItsShow()
    {
        LevelHud hud = null!;
        var w = new WorldScene(scene => hud = HudBuilder.Build(scene.Create("GameUI")));
        Assert.False(hud.LevelSign.Owner.ActiveSelf);
        Assert.NotNull(hud.LevelSign.GetComponent<Image>());
        Assert.NotNull(hud.Timer.GetComponent<LevelTimer>());

        hud.LevelSign.Owner.SetActive(true);
        w.RunFor(1f);
        Assert.Equal(1f, hud.LevelSign.Rect.Alpha);
        // One second has already passed, so this wait ends beyond the sign's show time, and the
        // sign must have switched itself off.
        w.RunFor(SignPopIn.Shown);
        Assert.False(hud.LevelSign.Owner.ActiveSelf);
    }

    [Fact]
    public void TheFingerShowsAfterTheHintDelayAndKeepsMoving()
    {
        LevelHud hud = null!;
        var w = new WorldScene(scene => hud = HudBuilder.Build(scene.Create("GameUI")));
        var finger = hud.Tutorial.finger!;
        Assert.False(finger.ActiveSelf);
        w.RunFor(Tutorial.HintDelay + 0.1f);
        Assert.True(finger.ActiveSelf);

        var hand = finger.FindChild("Hand")!.GetComponent<RectTransform>()!;
        // The set drops repeated offsets. Of 20 samples over one cycle more than five must differ,
        // which proves movement yet allows the hand to rest or retrace its path.
        var offsets = new HashSet<System.Numerics.Vector2>();
        for (int i = 0; i < 20; i++)
        {
            w.RunFor(FingerHint.Cycle / 20f);
            offsets.Add(hand.Offset);
        }
        Assert.True(offsets.Count > 5);
    }
}
