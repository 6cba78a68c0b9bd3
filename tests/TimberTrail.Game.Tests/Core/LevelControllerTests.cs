/*
 * Checks the level flow around LevelController: saving stars and progress, panels, restarts,
 * delayed scene changes, speed and the choice of character. Tests start a level, call the
 * controller or fire an event on EventManager.Instance, advance the loop, then read the store, the
 * recorded event lines or static state. CurLevel, startAtMiddle and curChar are static, which is
 * how a choice reaches the next scene. They would also reach the next test, so tests that build a
 * GameLoop themselves call GameHarness.ResetStatics first.
 */
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Tests.Core;

public class LevelControllerTests
{
    /// <summary>A level run with the tutorial already done, so only the events under test are recorded.</summary>
    private static GameHarness StartLevel(int level, MemoryKeyValueStore? store = null)
    {
        // A store passed in keeps the progress the test put there. The tutorial key is added
        // before the harness loads the level, since the load reads it.
        store ??= new MemoryKeyValueStore();
        store.SetInt(SaveKeys.TutorialCompleted, 1);
        var h = new GameHarness(level, store);
        h.Tick();
        return h;
    }

    /// <summary>
    /// Three stars need every coin. For two, a share of 0.75 (3 of 4) is enough and 0.74 (74 of
    /// 100) is not.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 3)]
    [InlineData(12, 10, 3)] // coins the stretch laid, on top of every placed one
    [InlineData(8, 10, 2)]
    [InlineData(3, 4, 2)]
    [InlineData(99, 100, 2)]
    [InlineData(74, 100, 1)]
    [InlineData(0, 5, 1)]
    [InlineData(0, 0, 1)] // no coins in the level: the ratio is not a number and both tests fail
    public void StarsComeFromTheShareOfCoins(int collected, int all, int stars) =>
        Assert.Equal(stars, LevelProgress.StarsFor(collected, all));

    /// <summary>
    /// The general LevelCompleted event is sent only when the level goes beyond the stored
    /// levelsCompleted: level 3 over 2 sends it, level 2 over 2 does not. A worse result keeps the
    /// stored stars, as the third row shows with 1 against 3. Level 10 sends no event with its own
    /// number.
    /// </summary>
    public static TheoryData<int, int, int, (string key, int value)[], (string key, int value)[], string[]> Completions => new()
    {
        // level, coins collected of 10, stars, stored before, expected after, analytics in order
        { 3, 8, 2, new[] { ("levelsCompleted", 2) }, new[] { ("3level", 2), ("levelsCompleted", 3) }, new[] { "LevelCompleted {level=3, stars=2}", "LevelCompleted3 {stars=2}" } },
        { 2, 10, 3, new[] { ("2level", 2), ("levelsCompleted", 2) }, new[] { ("2level", 3), ("levelsCompleted", 2) }, new[] { "LevelCompleted2 {stars=3}" } },
        { 2, 5, 1, new[] { ("2level", 3), ("levelsCompleted", 4) }, new[] { ("2level", 3), ("levelsCompleted", 4) }, new[] { "LevelCompleted2 {stars=1}" } },
        { 1, 10, 3, new[] { ("1level", 3), ("levelsCompleted", 5) }, new[] { ("1level", 3), ("levelsCompleted", 5) }, new[] { "LevelCompleted1 {stars=3}" } },
        { 1, 8, 2, Array.Empty<(string, int)>(), new[] { ("1level", 2), ("levelsCompleted", 1) }, new[] { "LevelCompleted {level=1, stars=2}", "LevelCompleted1 {stars=2}" } },
        { 10, 10, 3, new[] { ("levelsCompleted", 9) }, new[] { ("10level", 3), ("levelsCompleted", 10) }, new[] { "LevelCompleted {level=10, stars=3}" } },
    };

    [Theory]
    [MemberData(nameof(Completions))]
    public void CompletionSavesBestStarsAndTheHighestLevelAndReportsIt(int level, int collected, int stars,
        (string key, int value)[] before, (string key, int value)[] after, string[] events)
    {
        var store = new MemoryKeyValueStore();
        foreach (var (k, v) in before) store.SetInt(k, v);
        var h = StartLevel(level, store);
        // The counts are set after the level has started, because its start works out the total
        // from the coins placed.
        CoinManager.CoinsAll = 10;
        CoinManager.CoinsCollected = collected;

        EventManager.Instance!.FireEvent(EventTypes.LevelCompleted);

        foreach (var (k, v) in after) Assert.Equal((k, v), (k, store.GetInt(k)));
        Assert.Equal(events, h.EventLines());

        var menu = h.Controller.levelCompletedMenu!;
        // The menu gets its stars about two seconds after completion: none at 1.9 seconds, all of
        // them by 2.1.
        h.RunFor(1.9f);
        Assert.Equal(0, menu.Stars);
        h.RunFor(0.2f);
        Assert.Equal(stars, menu.Stars);
    }

    [Theory]
    [InlineData(7, new[] { "GameOver {level=7}" })]
    [InlineData(3, new[] { "GameOverLevel3 {distance=12.5}", "GameOver {level=3}" })]
    public void GameOverOpensItsPanelFirstThenReports(int level, string[] events)
    {
        var h = StartLevel(level);
        // The distance reported for level 3 is the player's x, here 12.5. Level 7 sends no
        // distance event.
        PlayerControl.Instance!.Owner.Position = new System.Numerics.Vector3(12.5f, 1f, LevelController.zPos);
        EventManager.Instance!.FireEvent(EventTypes.GameOver);
        Assert.True(h.Controller.gameOverMenu!.Owner.ActiveSelf);
        Assert.Equal(events, h.EventLines());
    }

    [Fact]
    public void LevelOneWithoutTheTutorialKeyIsATutorialOnEveryLoad()
    {
        var h = new GameHarness(1);
        Assert.True(h.Controller.IsTutorial);
        h.Controller.Restart();
        // Restart waits half a second before the scene changes, so 0.6 seconds is enough to see
        // the new one. The key is still missing, so the tutorial starts a second time.
        h.RunFor(0.6f);
        Assert.True(h.Controller.IsTutorial);
        Assert.Equal(new[] { "TutorialStarted {level=1}", "TutorialStarted {level=1}" }, h.EventLines());
    }

    [Fact]
    public void RestartAtTheMiddleSwapsTheStartMarkersBeforeTheLevelStarts()
    {
        var h = StartLevel(4);
        var bus = EventManager.Instance!;
        int restarted = 0;
        // The listener is added to the bus that exists before the restart, and it must hear the
        // event just once.
        bus.AddListener(EventTypes.Restarted, _ => restarted++);
        var oldScene = h.Loop.Scene;

        LevelController.startAtMiddle = true;
        h.Controller.Restart();
        h.RunFor(0.6f);

        Assert.Equal(1, restarted);
        Assert.NotSame(oldScene, h.Loop.Scene);
        var group = h.Controller.levels[4];
        Assert.False(group.FindChild("STARTPOS")!.ActiveSelf);
        Assert.True(group.FindChild("STARTPOS (1)")!.ActiveSelf);
        // A search for the start position must find the middle marker, which works only if the
        // other one is already inactive.
        Assert.Same(group.FindChild("STARTPOS (1)"), h.Loop.Scene!.FindFirst<StartPos>()!.Owner);
    }

    [Theory]
    [InlineData(1, 0.72f)]
    [InlineData(2, 0.8f)]
    [InlineData(3, 0.8f)]
    [InlineData(5, 0.82f)]
    [InlineData(7, 0.95f)]
    [InlineData(8, 1f)]
    [InlineData(9, 1f)]
    [InlineData(24, 1f)]
    public void EachLevelRunsAtItsSpeedFactor(int level, float factor)
    {
        StartLevel(level);
        var player = PlayerControl.Instance!;
        Assert.Equal(factor, player.AnimSpeed);
    }

    [Fact]
    public void SceneChangesWaitHalfARealSecondEvenWhilePaused()
    {
        var h = StartLevel(6);
        GameTime.TimeScale = 0f;
        var before = h.Loop.Scene;
        // The old scene is kept so that the moment of the change can be seen: still there at 0.45
        // seconds, replaced by 0.55. CurLevel turns 0 at once, ahead of the scene, and the new
        // scene sets the paused time scale back to 1.
        h.Controller.MainMenu();
        Assert.Equal(0, LevelController.CurLevel);
        h.RunFor(0.45f);
        Assert.Same(before, h.Loop.Scene);
        h.RunFor(0.1f);
        Assert.NotSame(before, h.Loop.Scene);
        Assert.True(h.Controller.IsMenu);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(60, GameTime.TargetFrameRate);
    }

    [Fact]
    public void RequestsWhileASceneChangeIsPendingAreIgnored()
    {
        var h = StartLevel(5);
        h.Controller.NextLevel();
        // The first request has already moved CurLevel from 5 to 6. If the others got through, it
        // would become 7, 0 or 9.
        h.Controller.NextLevel();
        h.Controller.MainMenu();
        h.Controller.lvlClicked(9);
        Assert.Equal(6, LevelController.CurLevel);
        h.RunFor(0.6f);
        Assert.Equal(6, LevelController.CurLevel);
        Assert.True(h.Controller.levels[6].ActiveSelf);
    }

    [Fact]
    public void CurLevelNeverLeavesTheLevelsThatExist()
    {
        var h = StartLevel(24);
        // Level 24 is the last, so NextLevel stays there; the setter raises a negative number to
        // 0.
        h.Controller.NextLevel();
        Assert.Equal(24, LevelController.CurLevel);
        LevelController.CurLevel = -3;
        Assert.Equal(0, LevelController.CurLevel);
        _ = h;
    }

    /// <summary>
    /// A level loaded straight away, not through the menu, then restarted: the character select's saved choice runs
    /// both times (none saved is the first character), and a character the run named itself runs instead of it.
    /// </summary>
    [Theory]
    [InlineData(2, null, 2)]
    [InlineData(null, null, 0)]
    [InlineData(2, 1, 1)]
    public void TheSavedCharacterRunsInALevelEnteredStraightAwayAndOnItsRestartUnlessTheRunNamedOne(int? saved, int? named, int runs)
    {
        // The order matters here: statics are reset first, then the store, the named character and
        // the level are set, and only then does the scene load and read them.
        GameHarness.ResetStatics();
        var store = new MemoryKeyValueStore();
        store.SetInt(SaveKeys.TutorialCompleted, 1);
        if (saved is int s) store.SetInt(SaveKeys.Character, s);
        Prefs.Store = store;
        if (named is int n) CharacterChoice.Choose(n);
        LevelController.CurLevel = 2;
        var loop = new GameLoop(TimberTrail.Game.Content.GameScenes.Catalog());
        loop.Load(0);
        loop.Tick(GameHarness.Dt);
        var first = LevelController.Instance!;
        Assert.Same(first.characters[runs], first.PlayerChar);

        first.Restart();
        // A new controller instance marks the end of the restart. Sixty frames, about one second,
        // leave room for the half-second wait and still end the loop if no restart comes.
        for (int i = 0; i < 60 && LevelController.Instance == first; i++) loop.Tick(GameHarness.Dt);
        var again = LevelController.Instance!;
        Assert.NotSame(first, again);
        Assert.Same(again.characters[runs], again.PlayerChar);
    }

    [Fact]
    public void AStoredCharacterThatDoesNotExistFallsBackToTheFirst()
    {
        var lines = new List<string>();
        // The log sink is static, so the finally block restores it even when an assert fails.
        GameLog.Sink = (_, l) => lines.Add(l);
        try
        {
            GameHarness.ResetStatics();
            LevelController.curChar = 17;
            var store = new MemoryKeyValueStore();
            store.SetInt(SaveKeys.TutorialCompleted, 1);
            Prefs.Store = store;
            LevelController.CurLevel = 2;
            var loop = new GameLoop(TimberTrail.Game.Content.GameScenes.Catalog());
            loop.Load(0);
            // The load itself replaces 17 with 0, before any tick, and logs the number it refused.
            Assert.Equal(0, LevelController.curChar);
            Assert.True(LevelController.Instance!.characters[0].ActiveSelf);
            Assert.Contains(lines, l => l.Contains("Character 17"));
        }
        finally
        {
            GameLog.ResetSink();
        }
    }

    [Fact]
    public void ALevelButtonLoadsItsLevelAtTheEndOfTheFrame()
    {
        var h = new GameHarness(0);
        h.Tick();
        Assert.True(h.Controller.IsMenu);
        h.Controller.lvlClicked(3);
        // The level number changes at once but the scene only in the next tick. No half-second
        // wait applies here, unlike MainMenu.
        Assert.Equal(3, LevelController.CurLevel);
        h.Tick();
        Assert.False(h.Controller.IsMenu);
        Assert.True(h.Controller.levels[3].ActiveSelf);
        Assert.False(h.Controller.levels[0].ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void SixHundredHeadlessFramesRunClean(int level)
    {
        var h = new GameHarness(level);
        var result = HeadlessRunner.Run(h.Loop, 600);
        Assert.Equal(600, result.Frames);
        // 600 frames make ten game seconds, so a headless frame lasts one sixtieth of a second.
        Assert.Equal(10f, result.GameSeconds, 1);
    }
}
