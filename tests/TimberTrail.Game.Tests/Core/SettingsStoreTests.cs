/*
 * Checks that settings and level progress survive being stored: values written through
 * SettingsStore come back from a reopened file, damaged or out-of-range content reads as usable
 * values, and a best earned at relaxed speed stays marked until it is matched. SettingsStore,
 * Prefs and GameTime are static, so a test first resets the statics or builds a PanelRig, then
 * puts its own store or values in place. The last test follows the relaxed setting through a
 * running level, its completion and the menu tile.
 */
using TimberTrail.Game.Core;
using TimberTrail.Game.Tests.UI;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Tests.Core;

public class SettingsStoreTests
{
    /// <summary>The settings file in a fresh folder, opened as the game opens it.</summary>
    private static KeyValueStore Open(string folder) => KeyValueStore.Open(folder, SettingsKeys.FileName, "settings");

    [Fact]
    public void SettingsSurviveARestartAndADamagedFileIsSetAsideForDefaults()
    {
        // The restart is played by three stores opened in turn on one folder, each disposed before
        // the next opens, so a value can only pass between them through the file.
        GameHarness.ResetStatics();
        var folder = Directory.CreateTempSubdirectory("timbertrail-settings-test-").FullName;
        try
        {
            using (var first = Open(folder))
            {
                SettingsStore.Store = first;
                SettingsStore.MusicVolume = 40;
                SettingsStore.UiScale = 150;
                SettingsStore.HazardCues = true;
                SettingsStore.Bind(SettingsKeys.PauseKey, GameKey.F2);
            }
            using (var second = Open(folder))
            {
                SettingsStore.Store = second;
                Assert.Equal((40, 150, true, GameKey.F2), (SettingsStore.MusicVolume, SettingsStore.UiScale, SettingsStore.HazardCues, SettingsStore.PauseKey));
            }

            var path = Path.Combine(folder, SettingsKeys.FileName);
            // The text breaks off inside a key, so it is not valid JSON. Its musicVolume of 40 is
            // still legible, yet the volume below must read 100: a damaged file is dropped whole,
            // not salvaged member by member.
            File.WriteAllText(path, "{\"musicVolume\": 40, \"uiSc");
            using (var third = Open(folder))
            {
                SettingsStore.Store = third;
                Assert.Equal((100, 100, false, GameKey.P), (SettingsStore.MusicVolume, SettingsStore.UiScale, SettingsStore.HazardCues, SettingsStore.PauseKey));
                Assert.Equal("{\"musicVolume\": 40, \"uiSc", File.ReadAllText(path + ".corrupt-1"));
                // Setting a value after the damage shows that the store still writes to the usual
                // path. The file is read only after the using block has disposed the store, and
                // the flag appears there as the number 1.
                SettingsStore.ReducedMotion = true;
            }
            Assert.Contains("\"reducedMotion\": 1", File.ReadAllText(path));
            Assert.False(File.Exists(Path.Combine(folder, KeyValueStore.FileName)));
        }
        finally
        {
            // The static still refers to a disposed store at this point, so it is reset before the
            // folder goes and does not carry over into another test.
            SettingsStore.Reset();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(SettingsKeys.UiScale, 900, 200)]
    [InlineData(SettingsKeys.UiScale, -5, 75)]
    [InlineData(SettingsKeys.MusicVolume, 250, 100)]
    [InlineData(SettingsKeys.PauseKey, (int)GameKey.Escape, (int)GameKey.P)]
    [InlineData(SettingsKeys.PauseKey, (int)(GameKey.F1 | GameKey.F2), (int)GameKey.P)]
    [InlineData(SettingsKeys.PauseKey, 1 << 30, (int)GameKey.P)]
    public void AHandEditedValueOutOfRangePlaysAsTheNearestSensibleOne(string key, int stored, int read)
    {
        GameHarness.ResetStatics();
        // The value goes straight into the store, past the SettingsStore setters, so the
        // correction has to happen on reading. A scale of 900 reads as 200 and -5 as 75, while a
        // pause key that is Escape or two keys at once reads as P.
        SettingsStore.Store.SetInt(key, stored);
        // The last arm takes whatever key is left, which is PauseKey in the rows above. A row for
        // another setting needs its own arm, or it would be compared with the pause key.
        int value = key switch
        {
            SettingsKeys.UiScale => SettingsStore.UiScale,
            SettingsKeys.MusicVolume => SettingsStore.MusicVolume,
            _ => (int)SettingsStore.PauseKey,
        };
        Assert.Equal(read, value);
    }

    /// <summary>Each run of a level in turn, "relaxed" or "full" speed with its stars; then whether the tile is marked.</summary>
    [Theory]
    [InlineData("full:1 relaxed:2", true)]
    [InlineData("relaxed:2 full:1", true)]
    [InlineData("relaxed:2 full:2", false)]
    [InlineData("relaxed:2 relaxed:1", true)]
    [InlineData("full:2 relaxed:2", false)]
    [InlineData("relaxed:2 full:3", false)]
    public void ABestEarnedAtRelaxedSpeedIsMarkedUntilAFullSpeedRunMatchesIt(string runs, bool marked)
    {
        GameHarness.ResetStatics();
        Prefs.Store = new MemoryKeyValueStore();
        // The order and the stars both matter. After relaxed:2 a full:1 run falls short of the
        // best and the mark stays, while full:2 equals it and clears the mark. After full:2 a
        // relaxed:2 run only ties, so no mark is set.
        foreach (var run in runs.Split(' '))
        {
            var (speed, stars) = (run.Split(':')[0], int.Parse(run.Split(':')[1]));
            LevelProgress.Save(4, stars, relaxed: speed == "relaxed");
        }
        Assert.Equal(marked, LevelProgress.BestWasRelaxed(4));
    }

    [Fact]
    public void RelaxedSpeedRunsALevelAtEightTenthsAndItsBestIsMarkedOnTheTile()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(SaveKeys.TutorialCompleted, 1);
        var rig = new PanelRig(5, store);
        // The rig's level starts at normal pace. The setting is then changed and the level loaded
        // again, and the pace is checked after the first tick of that new run.
        Assert.Equal(1f, GameTime.Pace);
        SettingsStore.RelaxedSpeed = true;
        rig.Harness.Loop.Load(0);
        rig.Tick();
        Assert.Equal(SettingsStore.RelaxedPace, GameTime.Pace);
        float before = GameTime.Time;
        // One second of running must move the game clock by only about RelaxedPace, with 0.02
        // allowed because time advances in whole frames.
        rig.RunFor(1f);
        Assert.Equal(SettingsStore.RelaxedPace, GameTime.Time - before, 0.02f);

        // Completing the level directly saves its result without playing it through. Setting
        // CurLevel to 0 and loading again then leads to the menu, where the tile can be inspected.
        rig.Harness.Controller.LevelCompleted(null);
        Assert.True(LevelProgress.BestWasRelaxed(5));
        LevelController.CurLevel = 0;
        rig.Harness.Loop.Load(0);
        rig.Tick();
        rig.Harness.Loop.Scene!.FindFirst<TimberTrail.Game.Menu.MenuUIManager>()!.PlayButtonClicked();
        rig.RunFor(1.2f);
        var tile = rig.Harness.Loop.Scene!.FindAll<TimberTrail.Game.Menu.LevelOpen>(includeInactive: true).Find(t => t.indx == 5)!;
        Assert.True(tile.Owner.FindChild(TimberTrail.Game.Content.Ui.LevelTile.RelaxedName)!.ActiveSelf);
    }
}
