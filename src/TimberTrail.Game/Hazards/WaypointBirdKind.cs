using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// The crow that flies a loop of waypoints (<see cref="BirdFly"/>), cawing on its own (<see cref="CrowSound"/>); the
/// waypoints are entries of their own kind, markers that only this bird reads.
/// </summary>
public sealed class WaypointBirdKind : BirdKind
{
    public const float Speed = 2.5f, LookSmooth = 1.5f, Tolerance = 6f;

    public static readonly WaypointBirdKind Instance = new();

    /// <summary>A point a waypoint bird flies to: an entry with nothing but its position.</summary>
    public static readonly LevelKind Waypoint = new("waypoint", "waypoint", [], (_, _, _) => { });

    private WaypointBirdKind() { }

    public override string Name => "waypointBird";
    public override string Description => "waypoint bird";

    public override IReadOnlyList<LevelField> Fields { get; } =
    [
        LevelField.Ids("wps", "the waypoint entries it flies, in order and round again; none: it flies straight on"),
        LevelField.Number("speed", Speed, 0f, 50f, "flight speed, units a second"),
        LevelField.Number("LookSmooth", LookSmooth, 0f, 100f, "turning rate: the share of the way to the target heading per second"),
        LevelField.Number("tolerance", Tolerance, 0f, 1000f, "a waypoint is reached below this squared distance"),
    ];

    public override IEnumerable<LevelKind> LevelKinds()
    {
        yield return LevelKind;
        yield return Waypoint;
    }

    public override void Dress(SceneObject root) => Dress(root, [], Speed, LookSmooth, Tolerance);

    protected override void Build(SceneObject root, LevelEntry entry, LevelBuildContext context) =>
        Dress(root, context.Resolve(entry.Ids("wps")), entry.Number("speed"), entry.Number("LookSmooth"), entry.Number("tolerance"));

    public BirdFly Dress(SceneObject root, SceneObject[] wps, float speed, float lookSmooth, float tolerance)
    {
        // This bird turns its root toward each waypoint, so its look keeps the root's own facing.
        Body(root, BirdClips.CrowFlap.Name, facesRunner: false);
        root.AddScript(new CrowSound { sounds = GameSounds.Instance.CrowCaws });
        return root.AddScript(new BirdFly { wps = wps, speed = speed, LookSmooth = lookSmooth, tolerance = tolerance });
    }
}
