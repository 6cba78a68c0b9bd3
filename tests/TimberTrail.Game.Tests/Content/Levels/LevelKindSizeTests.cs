using System.Globalization;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Platform.Host;

namespace TimberTrail.Game.Tests.Content.Levels;

/// <summary>
/// Whatever a file that passes the check asks for builds and plays: every kind with a number, built with that number at
/// each end of the range the loader allows, and with all of them at once as far from zero as allowed.
/// </summary>
public class LevelKindSizeTests
{
    private static bool Sized(LevelField field) => field.Type is LevelFieldType.Number or LevelFieldType.Integer or LevelFieldType.Vector;

    /// <summary>Kind, the field set (null: every sized field at its end farthest from zero) and to which end.</summary>
    public static TheoryData<string, string?, bool> Extremes()
    {
        var data = new TheoryData<string, string?, bool>();
        foreach (var name in LevelKindRegistry.Default.Names)
        {
            var sized = LevelKindRegistry.Default.Find(name)!.Fields.Where(Sized).ToList();
            if (sized.Count == 0) continue;
            foreach (var field in sized)
            {
                data.Add(name, field.Name, true);
                data.Add(name, field.Name, false);
            }
            if (sized.Count > 1) data.Add(name, null, true);
        }
        return data;
    }

    private static string Value(LevelField field, bool largest)
    {
        // The bound exactly as the loader holds it: a shorter decimal of a float bound may fall just outside it.
        double v = largest ? field.Max : field.Min;
        var text = v.ToString("R", CultureInfo.InvariantCulture);
        return field.Type == LevelFieldType.Vector ? $"[{text}, {text}, {text}]" : text;
    }

    private static string Entry(string kind, string? only, bool largest)
    {
        var fields = "";
        foreach (var field in LevelKindRegistry.Default.Find(kind)!.Fields)
        {
            if (field.Name == AttachedKinds.On.Name) fields += ", \"on\": [\"a\"]";
            else if (field.Name == "call") fields += ", \"call\": \"StopAllSpawns\"";
            else if (only == null && Sized(field)) fields += $", \"{field.Name}\": {Value(field, MathF.Abs(field.Max) > MathF.Abs(field.Min))}";
            else if (field.Name == only) fields += $", \"{field.Name}\": {Value(field, largest)}";
            else if (field.Required) fields += $", \"{field.Name}\": {Math.Max(field.Min, 1f).ToString(CultureInfo.InvariantCulture)}";
        }
        return $"{{ \"kind\": \"{kind}\", \"id\": \"it\", \"position\": [12, 0]{fields} }}";
    }

    [Theory]
    [MemberData(nameof(Extremes))]
    public void EveryKindBuildsAndPlaysAtTheEndsOfItsRanges(string kind, string? field, bool largest)
    {
        var text = LevelSamples.Level([.. LevelSamples.SoundEntries, Entry(kind, field, largest)]);
        Assert.True(LevelSamples.Parse(text).Ok, string.Join("\n", LevelSamples.Parse(text).Errors));
        GameHarness.ResetStatics();
        using var folder = new LevelFolderScope();
        folder.Write(LevelFiles.LevelFileName(2), text);
        var game = new GameHarness(2);
        game.Tick(30);
        Assert.False(LevelLoadReport.HasFailure, string.Join("\n", LevelLoadReport.Errors));
        Assert.DoesNotContain(folder.Log, line => line.level == LogLevel.Error);
        Assert.Equal(2, TimberTrail.Game.Core.LevelController.CurLevel);
    }
}
