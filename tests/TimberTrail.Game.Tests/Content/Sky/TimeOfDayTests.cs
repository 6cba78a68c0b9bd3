/*
 * Checks how a level's "time" text, or a TimeOfDayChoice.Override set over it, becomes the look of
 * the loaded scene. The level tests write JSON under level 2's file name, load it through
 * GameHarness and compare the scene's settings with DayLight.For. Water and cloud materials are
 * shared statics that outlive a scene, so one test loads the menu after a night level to see them
 * restored. The last test parses the text without a scene and reads the load error.
 */
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.Menu;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Content.Sky;
using TimberTrail.Game.Core;
using TimberTrail.Game.Tests.Content.Levels;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Tests.Content.Sky;

public class TimeOfDayTests
{
    /// <summary>A level by a stream with a cabin and a lantern; its "time" line, when given, is line 2.</summary>
    private static string Level(string? time) =>
        LevelSamples.Level(
            "{ \"kind\": \"ground\", \"position\": [-10, 0], \"width\": 30 }",
            "{ \"kind\": \"water\", \"position\": [20, 0], \"width\": 5 }",
            "{ \"kind\": \"ground\", \"position\": [25, 0], \"width\": 40 }",
            "{ \"kind\": \"cabin\", \"position\": [6, 0, -44] }",
            "{ \"kind\": \"lantern\", \"position\": [2, 0, -49] }",
            "{ \"kind\": \"levelEnd\", \"position\": [55, 0] }")
        .Replace("{\n  \"name\"", time == null ? "{\n  \"name\"" : "{\n  \"time\": " + time + ",\n  \"name\"");

    private static GameHarness Play(TimeOfDay? asked = null)
    {
        // The tutorial key goes into the store before the harness is built, because the harness
        // loads the level at once.
        var store = new MemoryKeyValueStore();
        store.SetInt(SaveKeys.TutorialCompleted, 1);
        var h = new GameHarness(2, store);
        // The harness puts every static back, the choice too; ask for a time after it, and load again.
        TimeOfDayChoice.Override = asked;
        // The 0 is the scene to load, not the level; the level stays the 2 given to the harness.
        h.Loop.Load(0);
        h.Tick(2);
        return h;
    }

    /// <summary>
    /// With neither a "time" nor an override the result is morning. An override wins over the file:
    /// "dusk" in the level with night asked for gives night.
    /// </summary>
    [Theory]
    [InlineData(null, null, TimeOfDay.morning)]
    [InlineData("\"morning\"", null, TimeOfDay.morning)]
    [InlineData("\"noon\"", null, TimeOfDay.noon)]
    [InlineData("\"dusk\"", null, TimeOfDay.dusk)]
    [InlineData("\"night\"", null, TimeOfDay.night)]
    [InlineData("\"dusk\"", TimeOfDay.night, TimeOfDay.night)]
    [InlineData(null, TimeOfDay.noon, TimeOfDay.noon)]
    public void ALevelIsLitForItsTimeOfDayOrTheOneAskedForOverIt(string? time, TimeOfDay? asked, TimeOfDay expected)
    {
        // The file must be in place before Play, which reads it while loading, and the scope stays
        // open until the test ends.
        using var folder = new LevelFolderScope();
        folder.Write(LevelFiles.LevelFileName(2), Level(time));
        var h = Play(asked);

        var look = DayLight.For(expected);
        var s = h.Loop.Scene!.Visibility.Settings;
        Assert.Equal((look.SkyTop, look.SkyHorizon, look.Fog, look.SunColor, look.Ambient, look.SunDirection, look.Stars, look.Disc),
            (s.SkyTop, s.SkyHorizon, s.FogColor, s.LightColor, s.AmbientColor, s.LightDirection, s.Stars, s.Disc));
        // The water's own colour is kept and multiplied by the tint, so a white tint would leave
        // it as it was.
        Assert.Equal(Tinted(Palette.Water, look.WaterTint), WaterModels.SurfaceMaterial.Color);

        // Windows and the lantern shine and glow at night only.
        var group = h.Controller.levels[2];
        var windows = group.GetComponentsInChildren<MeshRenderer>().Single(r => r.Owner.Name == "Windows");
        Assert.Same(expected == TimeOfDay.night ? MenuModels.LampLight : MenuModels.Wood, windows.SharedMaterial);
        // The count of three belongs to the pieces that Level places, so a change to its cabin or
        // lantern can change this number.
        Assert.Equal(expected == TimeOfDay.night ? 3 : 0, group.GetComponentsInChildren<MeshRenderer>().Count(r => r.SharedMaterial == MenuModels.HaloMaterial));
    }

    [Fact]
    public void MorningIsTheLookEveryScenePlayedInBefore()
    {
        // Fresh RenderSettings are the yardstick: a scene that sets no look of its own must match
        // a morning one, and white tints leave water and clouds unchanged.
        var first = new RenderSettings();
        var morning = DayLight.For(TimeOfDay.morning);
        Assert.Equal((first.SkyTop, first.SkyHorizon, first.FogColor, first.LightColor, first.AmbientColor, first.LightDirection, first.Stars, first.Disc),
            (morning.SkyTop, morning.SkyHorizon, morning.Fog, morning.SunColor, morning.Ambient, morning.SunDirection, morning.Stars, morning.Disc));
        Assert.Equal((Color32.White, Color32.White, false), (morning.WaterTint, morning.CloudTint, morning.LampsLit));
    }

    [Fact]
    public void TheMenuAfterANightLevelHasItsOwnWaterAndCloudsBack()
    {
        using (var folder = new LevelFolderScope())
        {
            folder.Write(LevelFiles.LevelFileName(2), Level("\"night\""));
            Play();
            // This shows that night really changed the shared material; without it, the equal
            // colour after the menu loads would prove nothing.
            Assert.NotEqual(Palette.Water.ToVector4(), WaterModels.SurfaceMaterial.Color);
        }
        var menu = new GameHarness(0);
        menu.Tick(2);
        Assert.Equal(Palette.Water.ToVector4(), WaterModels.SurfaceMaterial.Color);
        Assert.Equal(Color32.White.ToVector4(), SkyModels.CloudMaterial.Color);
        Assert.Equal(0f, menu.Loop.Scene!.Visibility.Settings.Stars);
    }

    /// <summary>
    /// The 2:11 is the line and column of the value. Level writes two spaces, "time" with its
    /// quotes in columns 3 to 8, a colon and a space, so the value starts in column 11. The second
    /// and third rows check only the end of the message, where a close miss gets a suggestion.
    /// </summary>
    [Theory]
    [InlineData("\"evening\"", "sample.json:2:11: field \"time\": expected one of \"morning\", \"noon\", \"dusk\", \"night\", found the text \"evening\"")]
    [InlineData("\"nite\"", "found the text \"nite\"; nearest known: night")]
    [InlineData("\"Night\"", "found the text \"Night\"; nearest known: night")]
    [InlineData("2", "sample.json:2:11: field \"time\": expected a text, found the number 2")]
    public void ATimeOfDayThatIsNoneOfTheFourIsALoadErrorNamingTheFieldAndTheChoices(string time, string error)
    {
        var result = LevelSamples.Parse(Level(time));
        Assert.Null(result.Level);
        Assert.Contains(error, Assert.Single(result.Errors).ToString());
    }

    /// <summary>
    /// The product goes through Color32 and back so that it takes on the same rounding as a stored
    /// colour; the raw product could miss an exact comparison.
    /// </summary>
    private static System.Numerics.Vector4 Tinted(Color32 own, Color32 tint) => Color32.FromVector4(own.ToVector4() * tint.ToVector4()).ToVector4();
}
