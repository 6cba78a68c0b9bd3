using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// The sharks under the road: the one that lies in wait and leaps through the road when the runner comes within
/// reach, and the one that swims straight ahead. Either kills the runner it touches and breaks every log it passes
/// through; a body that is a trigger lets the leap carry on through the road instead of bouncing off it.
/// </summary>
public abstract class SharkKind : CreatureKind
{
    public const float Mass = 40f;

    public const float ModelScale = 0.8f;

    /// <summary>Blue-grey and stout, with a tall swept dorsal fin and a tail fin beating sideways.</summary>
    public static readonly SwimmerLook Look = new("Shark", new SwimmerShape(new Color32(92, 118, 145), 1f, 0.42f, 0.24f, Beak: false, Flukes: false), SwimmerClips.SharkSwim);

    protected static void Body(SceneObject root)
    {
        Look.Build(Model(root, ModelScale));
        root.Layer = CollisionLayers.Hazards;
        // The rig lies along its own z, which the model turns to the root's -x.
        root.AddScript(new CapsuleCollider { Radius = 0.3f * ModelScale * 1.6f, Height = 2.2f * ModelScale, Axis = ColliderAxis.X, isTrigger = true });
        root.AddScript(new EnemyDetector { cause = "shark" });
    }
}
