using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Game.Core;
using TimberTrail.Game.Hazards;
using TimberTrail.Game.World;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>
/// The birds: the crow that flies straight at the runner, the bird that circles its waypoints and the bird that
/// soars over the runner's head. All three are crows, black against the sky, and all three kill a runner they touch;
/// none of them harms the road.
/// </summary>
public static class BirdTemplates
{
    /// <summary>A crow's flight speed when its placement does not say.</summary>
    public const float CrowSpeed = 1.5f;

    public const float ModelScale = 0.65f;
    private const float BodyRadius = 0.45f;

    public static Template Crow() => new("crow", () =>
    {
        var root = PrefabParts.Root<PrefabOnlyTRANSFORM>("crow");
        DressCrow(root, CrowSpeed);
        return root;
    });

    public static BirdEnemy DressCrow(SceneObject root, float speed)
    {
        Body(root, BirdClips.CrowFlap.Name);
        return root.AddScript(new BirdEnemy { speed = speed, sounds = GameSounds.Instance.CrowCaws });
    }

    public static BirdFly DressWaypointBird(SceneObject root, SceneObject[] wps, float speed, float lookSmooth, float tolerance)
    {
        // This bird turns its root toward each waypoint, so its look keeps the root's own facing.
        Body(root, BirdClips.CrowFlap.Name, facesRunner: false);
        root.AddScript(new CrowSound { sounds = GameSounds.Instance.CrowCaws });
        return root.AddScript(new BirdFly { wps = wps, speed = speed, LookSmooth = lookSmooth, tolerance = tolerance });
    }

    public static BirdSKY DressSkyBird(SceneObject root)
    {
        Body(root, BirdClips.CrowSoar.Name);
        return root.AddScript<BirdSKY>();
    }

    /// <summary>The crow's look and shadow, and a body that kills on touch and lets the road through.</summary>
    private static void Body(SceneObject root, string clip, bool facesRunner = true)
    {
        root.AddScript(new BlobShadow { Radius = 0.4f, FadeHeight = 9f });
        var model = facesRunner ? AnimalTemplates.Model(root, ModelScale) : PrefabParts.Child(root, AnimalTemplates.ModelName, default, null, ModelScale);
        BirdRig.Build(model);
        BirdClips.AddTo(model, clip);
        root.Layer = CollisionLayers.Hazards;
        root.AddScript(new SphereCollider { Radius = BodyRadius, isTrigger = true });
        root.AddScript(HazardBody.Kinematic());
        root.AddScript<AudioSource>();
        root.AddScript(new EnemyDetector { destroyLogs = false });
    }
}
