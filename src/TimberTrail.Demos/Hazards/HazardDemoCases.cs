/*
 * Holds the table the hazard gallery works through: for each stop, the level entries, the ground
 * under them, the strokes the hand draws and a function that words the result. The road arrays are
 * built first, from Stroke, and the cases in All share them. HazardDemoDirector hands Describe a
 * HazardDemoTally when a stop finishes and puts the returned text between the stop's name and the
 * outcome. Find and Names both work from All, so a stop added there needs no other change in this
 * class.
 */
using System.Numerics;
using TimberTrail.Demos.Road;

namespace TimberTrail.Demos.Hazards;

/// <summary>
/// The gallery's stops, in the order the runner meets them. Each hazard stands about <see cref="At"/> units ahead
/// of the start; the hand draws its road low over the ground, straight through the hazard, as a player would who
/// did not look out.
/// </summary>
public static class HazardDemoCases
{
    /// <summary>
    /// UpToIt is derived from this, but the positions inside the entries are written out as
    /// numbers. Changing it moves the end of that road and leaves the hazards where they are.
    /// </summary>
    public const float At = 16f;
    /// <summary>
    /// Default for HazardDemoCase.PassedAtX. It lies beyond the rivers' far bank at 26 and short of
    /// the long roads' end at 32, so the runner counts as past with 2 units of drawn road still
    /// ahead.
    /// </summary>
    public const float PassedAtX = 30f;

    /// <summary>
    /// Static initializers run from top to bottom, so the road arrays must stay above All; placed
    /// below it, they would still be null when the cases are built.
    /// </summary>
    private static readonly RoadDemoStroke[] Through = [Stroke(3f, 32f, 0.05f)];
    /// <summary>
    /// Runs from 5 units before the near bank at 8 to 6 units past the far bank at 26, so both ends
    /// lie over land.
    /// </summary>
    private static readonly RoadDemoStroke[] OverWater = [Stroke(3f, 32f, 0.05f)];
    /// <summary>
    /// Ends at 16 - 3.5 = 12.5, so the road as drawn stops short of the standing figure at 16.
    /// </summary>
    private static readonly RoadDemoStroke[] UpToIt = [Stroke(3f, At - 3.5f, -0.1f)];
    private static readonly RoadDemoStroke[] None = [];
    /// <summary>Drawn late, as the runner comes near, so the bridge shatters in view.</summary>
    private static readonly RoadDemoStroke[] Late = [Stroke(9f, 32f, 0.05f, beginAt: 6f)];

    /// <summary>
    /// In every case but water, one entry carries the id "hazard", which is the default HazardId;
    /// water has no entries and reports on the river instead. Describe runs only when a stop
    /// finishes, so its text reflects the counts at that moment.
    /// </summary>
    public static readonly HazardDemoCase[] All =
    [
        new("bear", """{ "kind": "bear", "id": "hazard", "position": [16, 0] }""", HazardDemoGround.Flat, Through,
            t => $"{(t.Threats > 0 ? "roared" : "never roared")}, broke {t.Logs}"),
        new("wolf", """{ "kind": "wolf", "id": "hazard", "position": [19, 0], "walk": true, "wp": [-4, 0, 0] }""", HazardDemoGround.Flat, Through,
            t => $"walked {t.Moved:F1} units, {(t.Threats > 0 ? "snarled" : "never snarled")}, broke {t.Logs}"),
        new("pig", """{ "kind": "pig", "id": "hazard", "position": [16, 0] }""", HazardDemoGround.Flat, Through,
            t => $"{(t.Threats > 0 ? "squealed" : "never squealed")}, broke {t.Logs}"),
        new("fox", """{ "kind": "fox", "id": "hazard", "position": [16, 0] }""", HazardDemoGround.Flat, Through,
            t => $"snapped {t.Times(t.Threats)}, broke {t.Logs}"),
        new("deer", """{ "kind": "deer", "id": "hazard", "position": [16, 0, -51.5] }""", HazardDemoGround.Flat, Through,
            t => $"grazed, broke {t.Logs}"),
        new("rabbit", """{ "kind": "rabbit", "id": "hazard", "position": [14, 0, -51.8], "walk": true, "wp": [-3, 0, 0] }""", HazardDemoGround.Flat, Through,
            t => $"hopped {t.Moved:F1} units, broke {t.Logs}"),
        new("crow", """{ "kind": "crow", "id": "hazard", "position": [24, 1.1] }""", HazardDemoGround.Flat, Through,
            t => $"flew {t.Moved:F1} units, cawed {t.Times(t.Caws)}, broke {t.Logs}"),
        new("waypointBird", """
            { "kind": "waypointBird", "id": "hazard", "position": [10, 3.5], "rotation": [0, 90, 0], "wps": ["w1", "w2", "w3"], "speed": 3, "LookSmooth": 2 },
            { "kind": "waypoint", "id": "w1", "position": [20, 3.2] },
            { "kind": "waypoint", "id": "w2", "position": [26, 0.9] },
            { "kind": "waypoint", "id": "w3", "position": [14, 1.0] }
            """, HazardDemoGround.Flat, Through,
            t => $"flew {t.Moved:F1} units round its waypoints, broke {t.Logs}"),
        new("skyBird", """{ "kind": "skyBird", "id": "hazard", "position": [0, 4] }""", HazardDemoGround.Flat, Through,
            t => $"soared at y = {t.Hazard.Position.Y:F1} ahead of the runner, broke {t.Logs}"),
        new("sharkLeap", """{ "kind": "sharkLeap", "id": "hazard", "position": [21.5, -2.2], "rotation": -58 }""", HazardDemoGround.Water, OverWater,
            t => $"{(t.Leapt ? $"leapt with the runner {t.LeapDistance:F1} units away" : "never leapt")}, broke {t.Logs}") { From = 8f, To = 26f },
        new("sharkSwim", """{ "kind": "sharkSwim", "id": "hazard", "position": [20, -0.35], "speed": 1.2 }""", HazardDemoGround.Water, OverWater,
            t => $"swam {t.Moved:F1} units, broke {t.Logs}") { From = 8f, To = 26f },
        new("dolphins", """
            { "kind": "dolphinJump", "id": "hazard", "position": [15, -0.2, -49.5], "rotation": [0, 180, 0] },
            { "kind": "dolphinSwim", "position": [19, -0.6, -50.5] }
            """, HazardDemoGround.Water, OverWater,
            t => $"played in the river, broke {t.Logs}") { From = 8f, To = 26f },
        new("water", "", HazardDemoGround.Water, None,
            t => $"splashed {t.Times(t.Splashes)}") { From = 8f, To = 26f, HazardId = HazardDemo.RiverId },
        new("walkingFigure", """{ "kind": "walkingFigure", "id": "hazard", "position": [20, 0], "walk": true, "wp": [-3, 0, 0] }""", HazardDemoGround.Flat, Through,
            t => $"walked {t.Moved:F1} units, {(t.Collapsed ? "knocked over" : "stayed up")}, broke {t.Logs}"),
        new("standingFigure", """{ "kind": "standingFigure", "id": "hazard", "position": [16, 0] }""", HazardDemoGround.Flat, UpToIt,
            t => $"{(t.Collapsed ? "collapsed" : "stayed up")}, broke {t.Logs}"),
        new("rollingRock", """{ "kind": "rollingRock", "id": "hazard", "position": [26, 0.5], "force": 45 }""", HazardDemoGround.Flat, Through,
            t => $"rolled {t.Moved:F1} units, {(t.Rumbling ? "still rumbling" : "came to rest")}, broke {t.Logs}"),
        new("smallStone", """{ "kind": "smallStone", "id": "hazard", "position": [16, 0.18] }""", HazardDemoGround.Flat, None,
            t => $"kicked {t.Moved:F1} units away, broke {t.Logs}"),
        new("crate", """{ "kind": "crate", "id": "hazard", "position": [16, 0] }""", HazardDemoGround.Flat, Through,
            t => $"knocked {t.Moved:F1} units, broke {t.Logs}"),
        new("plankBridge", """{ "kind": "plankBridge", "id": "hazard", "position": [12, 0], "width": 6 }""", HazardDemoGround.Gap, Late,
            t => $"shattered into {t.Pieces} pieces, broke {t.Logs}") { From = 12f, To = 18f },
        new("killBlock", """{ "kind": "killBlock", "id": "hazard", "position": [16, 0], "size": [1.4, 0.9, 1.2] }""", HazardDemoGround.Flat, Through,
            t => $"broke {t.Logs}"),
    ];

    /// <summary>
    /// Gives null for an unknown name, so the caller must check. The match is exact and
    /// case-sensitive: "Bear" does not find "bear".
    /// </summary>
    public static HazardDemoCase? Find(string name)
    {
        foreach (var c in All) if (c.Name == name) return c;
        return null;
    }

    public static IEnumerable<string> Names => All.Select(c => c.Name);

    /// <summary>
    /// Makes a level stroke, since both ends take the same y. With beginAt left out it is -5; Late
    /// passes 6 to hold its stroke back.
    /// </summary>
    private static RoadDemoStroke Stroke(float from, float to, float y, float beginAt = -5f) => new(beginAt, new Vector2(from, y), new Vector2(to, y));
}
