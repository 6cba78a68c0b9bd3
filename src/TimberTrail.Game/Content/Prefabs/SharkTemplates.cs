using System.Numerics;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Game.Core;
using TimberTrail.Game.Hazards;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>
/// The sharks under the road: the one that lies in wait and leaps through the road when the runner comes within
/// reach, and the one that swims straight ahead. Either kills the runner it touches and breaks every log it passes
/// through; a body that is a trigger lets the leap carry on through the road instead of bouncing off it.
/// </summary>
public static class SharkTemplates
{
    public const float Mass = 40f;

    public const float ModelScale = 0.8f;

    public static SharkAttack DressLeaping(SceneObject root, float force, float torque, bool jumpAtStart)
    {
        Body(root);
        root.AddScript(new AudioSource { Clip = GameSounds.Instance.SharkLeap });
        root.AddScript(new Rigidbody { isKinematic = true, mass = Mass });
        return root.AddScript(new SharkAttack { force = force, torque = torque, jumpAtStart = jumpAtStart });
    }

    public static SharkHandler DressSwimming(SceneObject root, float speed)
    {
        Body(root);
        root.AddScript(HazardBody.Kinematic());
        root.AddScript<AudioSource>();
        return root.AddScript(new SharkHandler { speed = speed });
    }

    private static void Body(SceneObject root)
    {
        var model = AnimalTemplates.Model(root, ModelScale);
        SwimmerRig.Build(model, SwimmerKind.Shark);
        SwimmerClips.AddTo(model, SwimmerKind.Shark);
        root.Layer = CollisionLayers.Hazards;
        // The rig lies along its own z, which the model turns to the root's -x.
        root.AddScript(new CapsuleCollider { Radius = 0.3f * ModelScale * 1.6f, Height = 2.2f * ModelScale, Axis = ColliderAxis.X, isTrigger = true });
        root.AddScript<EnemyDetector>();
    }
}
