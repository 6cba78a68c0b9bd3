/*
 * Drives the end-of-run panels on a PanelRig by calling the menus directly, running game time
 * forward and reading animator states, active flags and the static level state. Delays are pinned
 * by looking just before and just after the moment they should end, or by sampling frame by frame,
 * so a changed delay in a menu means changed numbers here. Button tests click by object name and
 * then wait for the level change to go through. The last test runs the sliding entrance routines
 * by hand, the pause panel's among them.
 */
using TimberTrail.Platform.UI;
using TimberTrail.Game.Audio;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.Road;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Services;

namespace TimberTrail.Game.Tests.UI;

public class EndOfRunPanelTests
{
    private static string StateOf(Platform.Scenes.SceneObject o) => o.GetComponent<Animator>()!.CurrentState;

    [Fact]
    public void GameOverDarkensAtOnceBringsThePanelAndTheLoseTuneInABeatAndStopsTheCameraLater()
    {
        var rig = new PanelRig();
        var menu = rig.GameOver;
        var tune = AudioManager.Instance!.musicAsource;
        var camera = rig.Harness.Loop.Scene!.FindFirst<CameraControl>()!;
        Assert.True(tune.IsPlaying);

        // The checks straight after this call run before any frame, so they cover what must happen
        // at once; the rest waits for the beat.
        menu.GameOver();
        Assert.True(Draw.Instance!.IsPaused);
        Assert.True(menu.darkScreenGO!.ActiveSelf);
        Assert.True(menu.gameOverMenuGOStuff!.ActiveSelf);
        Assert.False(menu.pauseButtonUI!.Owner.ActiveSelf);

        // The beat ends at about 0.3 s: at 0.28 s the panel is still hidden, and 0.04 s later, at
        // 0.32 s, it has begun to show.
        rig.RunFor(0.28f);
        Assert.Equal("hidden", StateOf(menu.gameOverMenuGOStuff));
        Assert.True(tune.IsPlaying);
        rig.RunFor(0.04f);
        Assert.NotEqual("hidden", StateOf(menu.gameOverMenuGOStuff));
        Assert.False(tune.IsPlaying); // the level's tune gave way to the jingle
        Assert.NotEqual("shown", StateOf(menu.pauseButton!.Owner));

        // 0.32 s have passed, so this reaches 3.92 s with the camera still on; the next 0.1 s
        // reaches 4.02 s, which places its stop at about 4 s.
        rig.RunFor(3.6f);
        Assert.True(camera.enabled);
        rig.RunFor(0.1f);
        Assert.False(camera.enabled);
        Assert.Equal(PanelState.Shown, menu.Panel.State);
    }

    [Fact]
    public void ASecondGameOverLeavesOneBeatPending()
    {
        var rig = new PanelRig();
        var menu = rig.GameOver;
        menu.GameOver();
        // The second call comes at 0.2 s. At 0.4 s the first call's beat would have ended had it
        // lived on, yet the panel is still hidden; at 0.52 s the second call's beat, due at 0.5 s,
        // has brought it in.
        rig.RunFor(0.2f);
        menu.GameOver();
        rig.RunFor(0.2f);
        Assert.Equal("hidden", StateOf(menu.gameOverMenuGOStuff!));
        rig.RunFor(0.12f);
        Assert.NotEqual("hidden", StateOf(menu.gameOverMenuGOStuff!));
    }

    [Theory]
    [InlineData("Restart", false, 5)]
    [InlineData("RestartAtMiddle", true, 5)]
    [InlineData("Menu", false, 0)]
    public void GameOverButtonsDifferOnlyInWhereTheyLeadTo(string button, bool atMiddle, int levelAfter)
    {
        var rig = new PanelRig();
        // Starts from the opposite value, so the check after the click passes only if the button
        // itself wrote the flag.
        LevelController.startAtMiddle = !atMiddle;
        var menu = rig.GameOver;
        menu.GameOver();
        rig.RunFor(1f);
        rig.Click(menu.gameOverMenuGOStuff!, button);
        // Both restart buttons play the one restart animator; the menu button has its own.
        var pressed = button == "Menu" ? menu.homeButtonAnim! : menu.restartButtonAnim!;
        Assert.Equal("play", pressed.CurrentState);
        Assert.Equal(atMiddle, LevelController.startAtMiddle);
        // Gives the press time to lead on to the next scene; level 0 is the main menu.
        rig.RunFor(0.6f);
        Assert.Equal(levelAfter, LevelController.CurLevel);
    }

    /// <summary>
    /// Star n lands at 0.3 + 0.5 n seconds and the buttons follow 0.75 s after the last one: for
    /// two stars 0.8 and 1.3, then 1.3 + 0.75 = 2.05.
    /// </summary>
    public static TheoryData<int, float[], float> StarTimes => new()
    {
        { 1, new[] { 0.8f }, 1.55f },
        { 2, new[] { 0.8f, 1.3f }, 2.05f },
        { 3, new[] { 0.8f, 1.3f, 1.8f }, 2.55f },
    };

    [Theory]
    [MemberData(nameof(StarTimes))]
    public void TheEarnedStarsLandHalfASecondApartAndTheButtonsFollow(int stars, float[] starAt, float buttonsAt)
    {
        var rig = new PanelRig();
        var menu = rig.Completed;
        var tune = AudioManager.Instance!.musicAsource;
        menu.LevelCompleted(stars);
        Assert.True(menu.darkScreenGO!.ActiveSelf);
        // The pattern is met by an enabled camera alone, so a disabled one and none found both
        // pass.
        Assert.False(rig.Harness.Loop.Scene!.FindFirst<CameraControl>() is { enabled: true });
        Assert.False(tune.IsPlaying);

        // Zero stands for "not seen yet". The first sample is taken at one dt, so no real time can
        // be mistaken for it.
        var landed = new float[3];
        float panelAt = 0f, show2At = 0f;
        const float dt = GameHarness.Dt;
        for (int frame = 1; frame <= 200; frame++)
        {
            rig.Tick();
            float now = frame * dt;
            if (panelAt == 0f && menu.levelCompletedMenuGOStuff!.ActiveSelf) panelAt = now;
            // The first frame in either state is kept: "show" may already have turned into "shown"
            // by a later one.
            for (int i = 0; i < 3; i++)
                if (landed[i] == 0f && StateOf(menu.stars[i].Owner) is "show" or "shown") landed[i] = now;
            if (show2At == 0f && StateOf(menu.levelCompletedMenuGOStuff!) is "show2" or "shown") show2At = now;
        }

        // A change is seen on the first frame at or after its time, up to one frame late; the
        // extra half frame leaves room for rounding.
        Assert.InRange(panelAt, 0.3f, 0.3f + 1.5f * dt);
        for (int i = 0; i < 3; i++)
        {
            // Stars beyond the earned count must never have left zero, which shows they stayed
            // away for the whole 200 frames.
            if (i < stars) Assert.InRange(landed[i], starAt[i], starAt[i] + 1.5f * dt);
            else Assert.Equal(0f, landed[i]);
        }
        Assert.InRange(show2At, buttonsAt, buttonsAt + 1.5f * dt);
        Assert.Equal(stars, CountLitSparkles(menu));
    }

    private static int CountLitSparkles(LevelCompletedMenu menu)
    {
        int lit = 0;
        // A star's sparkle is its first child, so the order of children under a star matters to
        // this count.
        foreach (var star in menu.stars) if (star.Owner.Children[0].ActiveSelf) lit++;
        return lit;
    }

    [Fact]
    public void AStarFliesIntoItsSlot()
    {
        var rig = new PanelRig();
        var menu = rig.Completed;
        menu.LevelCompleted(1);
        rig.RunFor(3f);
        var star = menu.stars[0].Owner.GetComponent<Star>()!;
        var at = star.Owner.GetComponent<Platform.UI.RectTransform>()!.AnchoredPosition;
        var slot = star.loc!.GetComponent<Platform.UI.RectTransform>()!.AnchoredPosition;
        // Uses the star's own arrival threshold, which is a squared distance, so no root is taken.
        Assert.True(System.Numerics.Vector2.DistanceSquared(at, slot) <= Star.ArrivedSquared, $"star at {at}, slot at {slot}");
    }

    [Fact]
    public void WithTheGameFrozenTheRevealStopsOnceThePanelIsIn()
    {
        var rig = new PanelRig();
        var menu = rig.Completed;
        menu.LevelCompleted(3);
        // Frozen after the call, so the reveal is already under way. The panel still comes in,
        // which shows its beat does not hang on the time scale, while the first star stays "gone".
        Platform.Timing.GameTime.TimeScale = 0f;
        rig.RunFor(3f);
        Assert.True(menu.levelCompletedMenuGOStuff!.ActiveSelf);
        Assert.Equal("gone", StateOf(menu.stars[0].Owner));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(9, 1)]
    public void TheRatePromptIsAskedFromTheSecondLevelOnOncePerCompletion(int level, int asks)
    {
        var rig = new PanelRig(level);
        rig.Completed.LevelCompleted(2);
        // The prompt is due between 1.5 and 2.5 s after completion; the 2 s that follow would
        // catch a second ask.
        rig.RunFor(1.5f);
        Assert.Equal(0, RatePrompt.Current.Asks);
        rig.RunFor(1f);
        Assert.Equal(asks, RatePrompt.Current.Asks);
        rig.RunFor(2f);
        Assert.Equal(asks, RatePrompt.Current.Asks);
    }

    [Theory]
    [InlineData(23, true)]
    [InlineData(24, false)]
    public void TheLastLevelOffersNoNextLevel(int level, bool next)
    {
        var rig = new PanelRig(level);
        var menu = rig.Completed;
        Assert.Equal(next, menu.nextButtonAnim!.Owner.ActiveSelf);
        // Without it the restart and the menu button stand closer, either side of the middle.
        float gap = menu.homeButtonAnim!.GetComponent<RectTransform>()!.AnchoredPosition.X - menu.restartButtonAnim!.GetComponent<RectTransform>()!.AnchoredPosition.X;
        Assert.Equal(next ? 300f : 150f, gap);
    }

    [Theory]
    [InlineData("Restart", 7)]
    [InlineData("Next", 8)]
    [InlineData("Menu", 0)]
    public void TheCompletedPanelsButtonsLeadOn(string button, int levelAfter)
    {
        var rig = new PanelRig(7);
        // Set beforehand so that each button has a flag to clear: a run begun from the middle must
        // not carry over.
        LevelController.startAtMiddle = true;
        var menu = rig.Completed;
        menu.LevelCompleted(3);
        // With three stars the buttons come at 2.55 s, so they are there to be clicked by now.
        rig.RunFor(3.5f);
        rig.Click(menu.buttonsGO!, button);
        Assert.False(LevelController.startAtMiddle);
        rig.RunFor(0.6f);
        Assert.Equal(levelAfter, LevelController.CurLevel);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("game over")]
    [InlineData("level completed")]
    public void TheSlidingEntrancesBringEachPartIntoItsPlace(string panel)
    {
        var rig = new PanelRig();
        var parts = new List<Platform.UI.RectTransform>();
        System.Collections.IEnumerator slide;
        Platform.Scenes.Script owner;
        switch (panel)
        {
            case "pause":
                owner = rig.Pause;
                // The panel is opened first and its routine is then started directly, so the slide
                // can be tried apart from the usual entrance.
                rig.Pause.Panel.Open();
                parts.Add(Rect(rig.Pause.pauseMenuGOStuff!));
                slide = rig.Pause.ShowMenuLerp(true);
                break;
            case "game over":
                owner = rig.GameOver;
                rig.GameOver.Panel.Open();
                parts.Add(Rect(rig.GameOver.gameOverMenuGOStuff!));
                slide = rig.GameOver.ShowMenuLerp();
                break;
            default:
                owner = rig.Completed;
                rig.Completed.Panel.Open();
                parts.Add(Rect(rig.Completed.blackPanelGO!));
                parts.Add(Rect(rig.Completed.buttonsGO!));
                slide = rig.Completed.ShowBlackPanelLerp();
                break;
        }
        // Taken before the parts are moved, since these are the places the slide must bring them
        // back to.
        var rest = parts.ConvertAll(p => p.AnchoredPosition);
        // Off their places: the boards above, the button row below.
        parts[0].AnchoredPosition -= new System.Numerics.Vector2(0f, 500f);
        // Y grows downwards here, so adding 300 puts the button row below its place. The level
        // completed panel alone has this second part.
        if (parts.Count > 1) parts[1].AnchoredPosition += new System.Numerics.Vector2(0f, 300f);
        owner.StartRoutine(slide);
        rig.RunFor(4f);
        for (int i = 0; i < parts.Count; i++) Assert.Equal(rest[i].Y, parts[i].AnchoredPosition.Y, 0.05f);
    }

    private static Platform.UI.RectTransform Rect(Platform.Scenes.SceneObject o) => o.GetComponent<Platform.UI.RectTransform>()!;
}
