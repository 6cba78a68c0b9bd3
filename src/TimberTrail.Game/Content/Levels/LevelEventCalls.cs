/*
 * Turns the text of a level event call into a LevelEventCall, or into words that say why it
 * cannot. Check and Parse share one reader, which finds the name in Points, compares the argument
 * count and converts each argument to a float; Check returns the problem, Parse throws it. The
 * spawner or road is looked up only when a point is invoked, and a missing one logs a warning and
 * skips the call.
 */
using System.Collections;
using System.Globalization;
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.World;
using TimberTrail.Game.World.Stretch;
using TimberTrail.Platform.Host;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// The closed list of what a level event may call, and the reading of a call such as "SpawnCaves(10, 1, 0.5, 3)".
/// A file can name nothing else: an unknown name or a wrong argument is refused when the level loads.
/// </summary>
public static class LevelEventCalls
{
    /// <summary>
    /// Each lambda reads its arguments by position, so its indexes must follow the parameter list
    /// beside it: "SpawnCaves(10, 1, 0.5, 3)" arrives as 10, 1, 0.5, 3. Integers have been checked
    /// as whole by then, so the casts lose nothing.
    /// </summary>
    public static readonly LevelEventPoint[] Points =
    [
        Starts("SpawnPlatforms", [], (s, _) => s.SpawnObject()),
        Starts("SpawnBirds", [LevelEventParameter.Flag("fromBack")], (s, a) => s.BirdSpawner(a[0] != 0f)),
        Starts("SpawnFishs", [], (s, _) => s.FishSpawner()),
        Starts("SpawnSharks", [], (s, _) => s.SharkSpawner()),
        Starts("SpawnCaves", [
            LevelEventParameter.Integer("rot", -180, 180),
            LevelEventParameter.Integer("difY", -4, 4),
            LevelEventParameter.Number("closer", -2f, 2f),
            LevelEventParameter.Integer("density", 0, CaveTemplates.RockSpots),
        ], (s, a) => s.SpawnCave((int)a[0], (int)a[1], a[2], (int)a[3])),
        new("ChangeCaveRotAndY", [LevelEventParameter.Integer("rot", -180, 180), LevelEventParameter.Integer("y", -4, 4)],
            a => OnSpawner("ChangeCaveRotAndY")?.ChangeCaveRotAndY((int)a[0], (int)a[1])),
        new("StopAllSpawns", [], _ => OnSpawner("StopAllSpawns")?.StopAllSpawns()),
        new("StopCaves", [], _ => OnSpawner("StopCaves")?.StopCaves()),
        new("SetBigs", [], _ => OnSpawner("SetBigs")?.SetBigs()),
        new("SetEnd", [], _ => OnSpawner("SetEnd")?.SetEnd()),
        new("SpawnFinish", [], _ => OnSpawner("SpawnFinish")?.SpawnFinish()),
        new("RoadManager.Completed", [], _ => OnRoad("RoadManager.Completed")?.Completed()),
        new("RoadManager.Deactivate", [], _ => OnRoad("RoadManager.Deactivate")?.Deactivate()),
    ];

    /// <summary>Every entry point with its parameters, for the manual and the schema.</summary>
    public static string Signatures
    {
        get
        {
            var all = new string[Points.Length];
            for (int i = 0; i < all.Length; i++) all[i] = Points[i].Signature;
            return string.Join(", ", all);
        }
    }

    /// <summary>
    /// The match is exact and case-sensitive, so "stopcaves" finds nothing.
    /// </summary>
    public static LevelEventPoint? Find(string name)
    {
        foreach (var point in Points)
            if (point.Name == name) return point;
        return null;
    }

    /// <summary>The problem with a call in an error message's words, or null when it is sound.</summary>
    public static string? Check(string text) => Read(text, out _);

    /// <summary>A call the loader has already checked.</summary>
    public static LevelEventCall Parse(string text) =>
        Read(text, out var call) is string problem ? throw new FormatException(problem) : call!;

    /// <summary>
    /// Returns null exactly when call is set, which is what lets Parse use the call without a
    /// further check.
    /// </summary>
    private static string? Read(string text, out LevelEventCall? call)
    {
        call = null;
        var s = text.Trim();
        // Brackets are optional without arguments: "StopCaves" and "StopCaves()" read alike.
        int open = s.IndexOf('(');
        string name = (open < 0 ? s : s[..open]).Trim();
        string inside = "";
        if (open >= 0)
        {
            // The closing bracket has to be the last character, since the slice below drops just
            // that one.
            if (!s.EndsWith(')')) return $"expected a call such as \"SpawnBirds(true)\", found \"{text}\" with no closing bracket";
            inside = s[(open + 1)..^1].Trim();
        }
        var point = Find(name);
        if (point == null)
        {
            var names = new string[Points.Length];
            for (int i = 0; i < names.Length; i++) names[i] = Points[i].Name;
            var nearest = NearestNames.For(name, names);
            return $"unknown entry point \"{name}\"" + (nearest.Count > 0 ? "; nearest known: " + string.Join(", ", nearest) : "");
        }
        // Splitting an empty text gives one empty piece, so "StopCaves()" would otherwise count as
        // having 1 argument.
        var given = inside.Length == 0 ? [] : inside.Split(',');
        if (given.Length != point.Parameters.Length)
            return $"{point.Name} takes {Count(point.Parameters.Length)}, as in {point.Signature}; found {Count(given.Length)}";
        var arguments = new float[given.Length];
        for (int i = 0; i < given.Length; i++)
        {
            var parameter = point.Parameters[i];
            if (Argument(given[i].Trim(), parameter) is not float value)
                return $"{point.Name} argument {i + 1} \"{parameter.Name}\": expected {parameter.Expected}, found \"{given[i].Trim()}\"";
            arguments[i] = value;
        }
        call = new LevelEventCall(point, arguments);
        return null;
    }

    /// <summary>
    /// Null means refused, and the caller words the message. Flags accept only lowercase "true" and
    /// "false".
    /// </summary>
    private static float? Argument(string text, LevelEventParameter parameter)
    {
        if (parameter.Type == LevelFieldType.Flag)
            return text == "true" ? 1f : text == "false" ? 0f : null;
        // The invariant culture reads "0.5" alike on every machine. NaN has to be stopped here
        // because both range comparisons below are false for it.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v)) return null;
        // Both ends are allowed: a rot of 180 passes, 181 does not.
        if (v < parameter.Min || v > parameter.Max) return null;
        // The value counts, not the spelling: "3.0" is a whole number, "3.5" is not.
        if (parameter.Type == LevelFieldType.Integer && v != MathF.Floor(v)) return null;
        return v;
    }

    private static string Count(int n) => n == 0 ? "no arguments" : n == 1 ? "1 argument" : n + " arguments";

    /// <summary>An entry point that starts one of the spawner's routines on the spawner, as its own entry point does.</summary>
    private static LevelEventPoint Starts(string name, LevelEventParameter[] parameters, Func<Spawner, float[], IEnumerator> make) =>
        new(name, parameters, a =>
        {
            // Runs when the call has no routine prepared for the current spawner. The same make is
            // also handed to the point, so that LevelEventCall.Prepare can create the routine
            // ahead.
            if (OnSpawner(name) is { } spawner) spawner.StartRoutine(make(spawner, a));
        }, make);

    /// <summary>
    /// The warning names the entry point; the null result makes the caller skip its call.
    /// </summary>
    private static Spawner? OnSpawner(string point)
    {
        var spawner = Spawner.Instance;
        if (spawner == null) GameLog.Warning("level event " + point + ": the scene has no spawner");
        return spawner;
    }

    private static RoadManager? OnRoad(string point)
    {
        var road = RoadManager.Instance;
        if (road == null) GameLog.Warning("level event " + point + ": the scene has no stretch road");
        return road;
    }
}
