using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Sky;

/// <summary>
/// Which time of day a scene is lit for: the level's own, unless the command line asked for another (kept across
/// scene loads, as the current level is). Also the names a file or a command line may give.
/// </summary>
public static class TimeOfDayChoice
{
    public static readonly string[] Names = [nameof(TimeOfDay.morning), nameof(TimeOfDay.noon), nameof(TimeOfDay.dusk), nameof(TimeOfDay.night)];

    /// <summary>The time of day `--time` asked for, over every level's, the menu's and the demos' own.</summary>
    public static TimeOfDay? Override;

    /// <summary>Lights the scene for its own time of day, or the one asked for over it; returns that light.</summary>
    public static DayLight Light(Scene scene, TimeOfDay own)
    {
        var light = DayLight.For(Override ?? own);
        light.Light(scene);
        return light;
    }

    /// <summary>The time of day of exactly one of <see cref="Names"/>, or null.</summary>
    public static TimeOfDay? Parse(string name)
    {
        for (int i = 0; i < Names.Length; i++)
            if (Names[i] == name) return (TimeOfDay)i;
        return null;
    }
}
