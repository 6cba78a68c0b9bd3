using System.Globalization;
using TimberTrail.Game.Hints;
using TimberTrail.Game.Player;
using TimberTrail.Game.Road;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Core;

/// <summary>
/// The spine of the game: on every load it decides between the menu and a level, starts it, turns coins
/// into stars at the end, saves progress and performs every scene change. Its statics carry the game's
/// state from one load to the next.
/// </summary>
public sealed class LevelController : Script
{
    public const int LastLevel = 24;
    private const float SceneChangeDelay = 0.5f;
    private const float CompletedMenuDelay = 2f;

    private static LevelController? instance;
    private static int curLevel;

    public static LevelController? Instance => SingletonLookup.Resolve(ref instance);

    /// <summary>The level the next load shows: 0 is the main menu. Never leaves 0..24.</summary>
    public static int CurLevel
    {
        get => curLevel;
        // Going on from level 24 asks for 25 and is clamped back to 24, so the last level repeats.
        set => curLevel = Math.Clamp(value, 0, LastLevel);
    }

    public static int curChar;
    public static bool startAtMiddle;
    public static float zPos = -52.973f;

    // Authored with the scene, in this order.
    public SceneObject[] levels = Array.Empty<SceneObject>();
    public Text? levelSign;
    public SceneObject[] characters = Array.Empty<SceneObject>();
    public SceneObject? camMenu;
    public SceneObject? camGame;
    public SceneObject? gameUI;
    public SceneObject? menuUI;
    public GameOverMenu? gameOverMenu;
    public LevelCompletedMenu? levelCompletedMenu;
    public bool TEST;

    private SceneObject? playerChar;
    private bool isMenu;
    /// <summary>
    /// Set by the first accepted scene change and not cleared in this class; as an instance field
    /// it starts false again in the next load's controller.
    /// </summary>
    private bool sceneChangePending;

    public bool IsTutorial { get; private set; }

    /// <summary>Some of this run went at relaxed speed, so a best it earns is marked so on its tile.</summary>
    public bool RanRelaxed { get; private set; }
    public bool IsMenu => isMenu;

    /// <summary>The name the level's file gives it ("River crossing"); null for a stand-in without a file.</summary>
    public string? LevelTitle { get; set; }

    /// <summary>The par its file gives the level, the fewest logs of a known three-star road; null when it has none.</summary>
    public int? LevelPar { get; set; }
    public SceneObject? PlayerChar => playerChar;

    /// <summary>Restores the statics to program start; tests share one process.</summary>
    public static void ResetStatics()
    {
        curLevel = 0;
        curChar = 0;
        CharacterChoice.Reset();
        DragLesson.ResetStatics();
        HintOffer.Reset();
        startAtMiddle = false;
        zPos = -52.973f;
    }

    public static float SpeedFactor(int level) => level switch
    {
        1 => 0.72f,
        2 or 3 => 0.8f,
        4 or 5 => 0.82f,
        6 or 7 => 0.95f,
        _ => 1f,
    };

    protected override void Created()
    {
        // A restart from the pause menu arrives with time scale 0.
        GameTime.TimeScale = 1f;
        GameTime.Pace = 1f;
        GameTime.TargetFrameRate = 60;
        GameTime.SleepTimeout = SleepTimeouts.SystemSetting;
        Invoke(nameof(SetTargetFPS), 0.25f);
        // Before menu or level is chosen: a level loaded straight away runs the saved character too.
        CharacterChoice.Restore(characters.Length);

        if (CurLevel == 0 || CurLevel >= levels.Length)
        {
            if (CurLevel != 0) GameLog.Warning($"Level {CurLevel} is not in this scene; showing the menu.");
            CurLevel = 0;
            isMenu = true;
            SetMenuOrGameStuff(true);
            levels[0].SetActive(true);
            return;
        }

        if (CurLevel == 1 && !Prefs.HasKey(SaveKeys.TutorialCompleted))
        {
            IsTutorial = true;
            LevelAnalytics.TutorialStarted(CurLevel);
        }

        isMenu = false;
        ApplyPace();
        SetMenuOrGameStuff(false);
        var group = levels[CurLevel];
        group.SetActive(true);
        if (startAtMiddle) SwapStartMarkers(group);

        if ((uint)curChar >= (uint)characters.Length)
        {
            GameLog.Warning($"Character {curChar} does not exist; using character 0.");
            curChar = 0;
        }
        playerChar = characters[curChar];
        playerChar.SetActive(true);

        var bus = EventManager.Instance!;
        bus.AddListener(EventTypes.LevelCompleted, LevelCompleted);
        bus.AddListener(EventTypes.GameOver, GameOver);
    }

    /// <summary>
    /// Leaves the second marker active in place of the first, because ExtensionMethods.PutToStart
    /// looks for an active StartPos. Children with other names stay as they are.
    /// </summary>
    private static void SwapStartMarkers(SceneObject group)
    {
        var children = group.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.Name == "STARTPOS") child.SetActive(false);
            else if (child.Name == "STARTPOS (1)") child.SetActive(true);
        }
    }

    private void SetMenuOrGameStuff(bool menu)
    {
        // With TEST set, groups already active in the scene stay active beside the chosen one.
        if (!TEST)
            for (int i = 0; i < levels.Length; i++) levels[i].SetActive(false);
        menuUI?.SetActive(menu);
        gameUI?.SetActive(!menu);
        camMenu?.SetActive(menu);
        camGame?.SetActive(!menu);
    }

    protected override void FirstFrame()
    {
        var bus = EventManager.Instance!;
        if (isMenu)
        {
            bus.FireEvent(EventTypes.MenuLoaded);
            return;
        }
        bus.FireEvent(EventTypes.LevelStarted);
        // playerChar is set here, since Created leaves isMenu false only on the path that picks a
        // character.
        playerChar!.GetComponent<PlayerControl>()?.SetAnimSpeed(SpeedFactor(CurLevel));
        if (levelSign != null)
        {
            levelSign.Value = "Level \n" + CurLevel.ToString(CultureInfo.InvariantCulture);
            levelSign.Owner.SetActive(true);
        }
    }

    public void SetTargetFPS() => GameTime.TargetFrameRate = 60;

    /// <summary>The level's game time at the settings' speed; the menu always runs at full speed.</summary>
    public void ApplyPace()
    {
        bool relaxed = !isMenu && SettingsStore.RelaxedSpeed;
        GameTime.Pace = relaxed ? SettingsStore.RelaxedPace : 1f;
        RanRelaxed |= relaxed;
    }

    public void LevelCompleted(SceneObject? obj)
    {
        int level = CurLevel;
        int stars = LevelProgress.StarsFor(CoinManager.CoinsCollected, CoinManager.CoinsAll);
        bool first = LevelProgress.Save(level, stars, RanRelaxed);
        LogRecord.Save(level, stars, Draw.Instance?.LogsLaid ?? 0, LevelPar);
        HintOffer.Completed();
        LevelAnalytics.Completed(level, stars, first);
        ExecuteWithDelay.DelayExecution(this, () => levelCompletedMenu?.LevelCompleted(stars), CompletedMenuDelay, false);
    }

    public void GameOver(SceneObject? obj)
    {
        // Counted before the panel opens: the panel offers the hint on the second death at one part.
        HintOffer.Died(CurLevel, PlayerControl.Instance?.Owner.Position.X ?? 0f);
        gameOverMenu?.GameOver();
        LevelAnalytics.GameOver(CurLevel, PlayerControl.Instance?.Owner.Position.X ?? 0f);
    }

    public void Restart() => ChangeScene(EventTypes.Restarted);

    public void NextLevel()
    {
        // Checked before the level changes: ChangeScene has its own guard, but a second click
        // during the wait would already have skipped a level.
        if (sceneChangePending) return;
        CurLevel += 1;
        startAtMiddle = false;
        ChangeScene(EventTypes.Restarted);
    }

    public void MainMenu()
    {
        if (sceneChangePending) return;
        CurLevel = 0;
        ChangeScene(EventTypes.ClickedMenu);
    }

    public void lvlClicked(int lvl)
    {
        if (sceneChangePending) return;
        sceneChangePending = true;
        // Listeners run before CurLevel changes, so they still see the old level. Unlike
        // ChangeScene, this path loads at once.
        EventManager.Instance?.FireEvent(EventTypes.LevelClicked);
        CurLevel = lvl;
        SceneManager.LoadScene(0);
    }

    /// <summary>Every scene change waits 0.5 real seconds, so it also happens while the game is paused.</summary>
    private void ChangeScene(EventTypes announce)
    {
        if (sceneChangePending) return;
        sceneChangePending = true;
        ExecuteWithDelay.DelayExecution(this, () =>
        {
            // Fired after the wait, right before the load, so listeners hear of the change only
            // then and not at the click.
            EventManager.Instance?.FireEvent(announce);
            SceneManager.RequestFullCollection();
            SceneManager.LoadScene(SceneManager.ActiveSceneName);
        }, SceneChangeDelay, false);
    }

    public bool SceneChangePending => sceneChangePending;
}
