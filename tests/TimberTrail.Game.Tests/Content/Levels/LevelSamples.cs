using System.Text;
using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Game.Tests.Content.Levels;

/// <summary>Small level files written in the tests, one entry per line so positions are easy to state.</summary>
public static class LevelSamples
{
    public const string File = "sample.json";

    /// <summary>A sound level: line 1 is "{", lines 2–6 the level's fields, the entries from line 7 on, one a line.</summary>
    public static string Level(params string[] entries) =>
        "{\n" +
        "  \"name\": \"Sample\",\n" +
        "  \"length\": 60,\n" +
        "  \"start\": [0, 0.05],\n" +
        "  \"middle\": [30, 0.05],\n" +
        "  \"entries\": [\n" +
        string.Join(",\n", entries.Select(e => "    " + e)) + "\n" +
        "  ]\n" +
        "}\n";

    public static readonly string[] SoundEntries =
    [
        "{ \"kind\": \"ground\", \"id\": \"a\", \"position\": [-10, 0], \"width\": 30 }",
        "{ \"kind\": \"killVolume\", \"id\": \"pit\", \"position\": [22, -6] }",
        "{ \"kind\": \"ground\", \"position\": [25, 0], \"width\": 40 }",
        "{ \"kind\": \"levelEnd\", \"id\": \"end\", \"position\": [55, 3] }",
    ];

    public static LevelLoadResult Parse(string text) => LevelLoader.Parse(File, Encoding.UTF8.GetBytes(text), LevelKindRegistry.Default);

    public static string ShippedFolder => LevelFiles.Folder;

    public static string ShippedLevelOne => System.IO.File.ReadAllText(Path.Combine(ShippedFolder, LevelFiles.LevelFileName(1)));
}
