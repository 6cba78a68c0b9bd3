using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Game.Tests.Content.Levels;

public class LevelParWriterTests
{
    public static TheoryData<string, string?> Files() => new()
    {
        // A first par goes in under the length, indented as it is.
        { "{\n  \"name\": \"A\",\n  \"length\": 84,\n  \"start\": [\n    0,\n    0.05\n  ],\n  \"entries\": []\n}\n",
          "{\n  \"name\": \"A\",\n  \"length\": 84,\n  \"par\": 97,\n  \"start\": [\n    0,\n    0.05\n  ],\n  \"entries\": []\n}\n" },
        // An old par has its number replaced and nothing else.
        { "{\n  \"length\": 84,\n  \"par\": 303,\n  \"entries\": [ { \"kind\": \"coin\", \"position\": [1, 2] } ]\n}\n",
          "{\n  \"length\": 84,\n  \"par\": 97,\n  \"entries\": [ { \"kind\": \"coin\", \"position\": [1, 2] } ]\n}\n" },
        { "{\r\n\t\"length\": 84,\r\n\t\"entries\": []\r\n}", "{\r\n\t\"length\": 84,\r\n\t\"par\": 97,\r\n\t\"entries\": []\r\n}" },
        // A file squeezed onto one line has no line to put the par on: the author is told, the file left alone.
        { "{ \"length\": 84, \"entries\": [] }", null },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void TheParIsWrittenOnItsOwnLineLeavingTheRestOfTheFileAsItWas(string before, string? after) =>
        Assert.Equal(after, LevelParWriter.With(before, 97));

    [Fact]
    public void AShippedLevelWithItsParWrittenLoadsWithThatParAndNothingElseChanged()
    {
        var before = LevelSamples.Parse(LevelSamples.ShippedLevelOne).Level!;
        var after = LevelSamples.Parse(LevelParWriter.With(LevelSamples.ShippedLevelOne, 97)!).Level!;
        Assert.Equal(97, after.Par);
        Assert.Equal(before.Entries.Count, after.Entries.Count);
        Assert.Equal(before.Middle, after.Middle);
    }
}
