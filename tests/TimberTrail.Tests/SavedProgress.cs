namespace TimberTrail.Tests;

/// <summary>A data folder holding a player's progress, to prove that a run which was refused left it exactly as it was.</summary>
public sealed class SavedProgress
{
    // As a player's file holds it after any earlier run: progress and both sound switches.
    private const string Prefs = "{\n  \"1level\": 3,\n  \"levelsCompleted\": 1,\n  \"musicOn\": 1,\n  \"soundsOn\": 1\n}";

    public SavedProgress()
    {
        Dir = GameProcess.TempDataDir();
        File.WriteAllText(PrefsPath, Prefs);
    }

    public string Dir { get; }
    private string PrefsPath => Path.Combine(Dir, "prefs.json");

    public void AssertUntouched()
    {
        Assert.Equal(Prefs, File.ReadAllText(PrefsPath));
        Assert.Empty(Directory.GetFiles(Dir, "*.tmp"));
        Assert.Empty(Directory.GetFiles(Dir, "*.corrupt-*"));
        Assert.Empty(Directory.GetFiles(Dir, ".timbertrail-probe-*"));
    }
}
