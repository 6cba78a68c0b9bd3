/*
 * Checks that GameSettings reads its file from a folder, writes a change back when persist is
 * true, and falls back to defaults on damage. Each test works in a temporary folder of its own and
 * reopens or reads the file, so it sees what reached the disk and not just the object in memory.
 */
using TimberTrail.Game.Core;

namespace TimberTrail.Game.Tests.Core;

public class GameSettingsTests
{
    private static string Folder() => Directory.CreateTempSubdirectory("timbertrail-settings-").FullName;

    [Fact]
    public void TheGhostRoadIsOnByDefaultAndATurnOffIsWrittenBesideTheSavesKeepingKeysItDoesNotKnow()
    {
        var folder = Folder();
        var file = Path.Combine(folder, GameSettings.FileName);
        File.WriteAllText(file, """{"music": 0.5}""");
        var settings = GameSettings.Open(folder, persist: true);
        Assert.True(settings.GhostRoad);

        settings.GhostRoad = false;

        Assert.False(GameSettings.Open(folder, persist: true).GhostRoad);
        var text = File.ReadAllText(file);
        Assert.Contains("\"ghostRoad\": false", text);
        Assert.Contains("\"music\": 0.5", text);
        // No temporary file may be left beside the settings after a write.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    /// <summary>
    /// The rows are text that is not JSON, JSON that is not an object, and a known key with a value
    /// of the wrong type.
    /// </summary>
    [Theory]
    [InlineData("{ broken")]
    [InlineData("[1, 2]")]
    [InlineData("""{"ghostRoad": "no"}""")]
    public void ADamagedFileIsKeptAsideAndTheDefaultsHold(string damaged)
    {
        var folder = Folder();
        var file = Path.Combine(folder, GameSettings.FileName);
        File.WriteAllText(file, damaged);

        var settings = GameSettings.Open(folder, persist: true);

        Assert.True(settings.GhostRoad);
        // The old text must survive unchanged under the new name, and the change below must still
        // be saved.
        Assert.Equal(damaged, File.ReadAllText(file + ".corrupt-1"));
        settings.GhostRoad = false;
        Assert.False(GameSettings.Open(folder, persist: true).GhostRoad);
    }

    [Fact]
    public void ASecondCopyOfTheGameReadsTheSettingsAndWritesNothing()
    {
        var folder = Folder();
        var file = Path.Combine(folder, GameSettings.FileName);
        File.WriteAllText(file, """{"ghostRoad": false}""");
        var settings = GameSettings.Open(folder, persist: false);
        Assert.False(settings.GhostRoad);
        settings.GhostRoad = true;
        Assert.Equal("""{"ghostRoad": false}""", File.ReadAllText(file));
    }
}
