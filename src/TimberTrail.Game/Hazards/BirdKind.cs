using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// The birds: the crow that flies straight at the runner, the bird that circles its waypoints and the bird that
/// soars over the runner's head. All three are crows, black against the sky, and all three kill a runner they touch;
/// none of them harms the road.
/// </summary>
public abstract class BirdKind : CreatureKind
{
    public const float ModelScale = 0.65f;
    private const float BodyRadius = 0.45f;
    private const float ShadowRadius = 0.4f, ShadowFade = 9f;

    /// <summary>The crow's look and shadow, and a body that kills on touch and lets the road through.</summary>
    protected static void Body(SceneObject root, string clip, bool facesRunner = true)
    {
        root.AddScript(new BlobShadow { Radius = ShadowRadius, FadeHeight = ShadowFade });
        var model = facesRunner ? Model(root, ModelScale) : PrefabParts.Child(root, CreatureFacing.ModelName, default, null, ModelScale);
        BirdRig.Build(model);
        BirdClips.AddTo(model, clip);
        root.Layer = CollisionLayers.Hazards;
        root.AddScript(new SphereCollider { Radius = BodyRadius, isTrigger = true });
        root.AddScript(HazardBody.Kinematic());
        root.AddScript<AudioSource>();
        root.AddScript(new EnemyDetector { destroyLogs = false, cause = "crow" });
    }
}
