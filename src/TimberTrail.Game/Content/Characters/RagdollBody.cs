using System.Numerics;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using static TimberTrail.Game.Content.Rigs.HumanoidRig;

namespace TimberTrail.Game.Content.Characters;

/// <summary>
/// The humanoid's physical body: a collider sized to each bone's visible part, a rigidbody per bone and joints with
/// a real body's limits, all held kinematic under the animation until <see cref="ToRagdoll"/> lets them go.
/// Every part is a kill trigger while the character lives, the trunk too: a collider switched off would leave its
/// joints unbuilt until the death, and then they would take the pose of the death for their rest.
/// </summary>
public static class RagdollBody
{
    /// <summary>Limbs lying on the ground rock for seconds with less.</summary>
    public const float LimbAngularDamping = 0.1f;

    // Knees fold back, elbows forward, from the rest pose the joints are built in.
    private const float ElbowMin = -125f, ElbowMax = 8f;
    private const float KneeMin = -8f, KneeMax = 135f;

    public static ToRagdoll Add(SceneObject root) => root.AddScript(new ToRagdoll { hitDetectorBodyParts = AddParts(root) });

    /// <summary>The jointed, kinematic body parts alone, for figures that fall without being the character; returns the limbs.</summary>
    public static SceneObject[] AddParts(SceneObject root)
    {
        var hips = Bone(root, Hips);
        var spine = Bone(root, $"{Hips}/{Spine}");
        var chest = Bone(root, $"{Hips}/{Spine}/{Chest}");
        var head = Bone(root, $"{Hips}/{Spine}/{Chest}/{Head}");

        var hipsBody = Part(hips, new BoxCollider { Size = new Vector3(0.38f, 0.18f, 0.24f) }, 3f);
        var spineBody = Part(spine, new BoxCollider { Size = new Vector3(0.36f, 0.16f, 0.23f), Center = new Vector3(0f, 0.06f, 0f) }, 2f);
        var chestBody = Part(chest, new BoxCollider { Size = new Vector3(0.42f, 0.28f, 0.26f), Center = new Vector3(0f, 0.12f, 0f) }, 3f);
        var headBody = Part(head, new SphereCollider { Radius = 0.31f, Center = new Vector3(0f, 0.3f, 0f) }, 1.5f);
        // The spine and the neck turn and twist a little; the back bends more than it twists.
        Socket(spine, hipsBody, Vector3.UnitY, 18f, 10f);
        Socket(chest, spineBody, Vector3.UnitY, 18f, 10f);
        Socket(head, chestBody, Vector3.UnitY, 35f, 30f);

        var detectors = new List<SceneObject> { hips, spine, chest, head };
        foreach (var (upper, lower) in new[] { (UpperArmL, LowerArmL), (UpperArmR, LowerArmR) })
        {
            var upperArm = Bone(root, $"{Hips}/{Spine}/{Chest}/{upper}");
            var lowerArm = Bone(root, $"{Hips}/{Spine}/{Chest}/{upper}/{lower}");
            var upperBody = Part(upperArm, Limb(0.07f, 0.3f, -0.11f), 0.8f);
            Part(lowerArm, Limb(0.065f, 0.34f, -0.12f), 0.6f);
            Socket(upperArm, chestBody, -Vector3.UnitY, 80f, 40f);
            Hinge(lowerArm, upperBody, ElbowMin, ElbowMax);
            detectors.Add(upperArm);
            detectors.Add(lowerArm);
        }
        foreach (var (upper, lower) in new[] { (UpperLegL, LowerLegL), (UpperLegR, LowerLegR) })
        {
            var upperLeg = Bone(root, $"{Hips}/{upper}");
            var lowerLeg = Bone(root, $"{Hips}/{upper}/{lower}");
            var upperBody = Part(upperLeg, Limb(0.085f, 0.34f, -0.13f), 2f);
            // The shin's capsule reaches down into the shoe, to the sole the feet are planted with.
            Part(lowerLeg, Limb(0.075f, 0.3f, -0.13f), 1.5f);
            Socket(upperLeg, hipsBody, -Vector3.UnitY, 60f, 25f);
            Hinge(lowerLeg, upperBody, KneeMin, KneeMax);
            detectors.Add(upperLeg);
            detectors.Add(lowerLeg);
        }

        return detectors.ToArray();
    }

    private static CapsuleCollider Limb(float radius, float length, float centre) =>
        new() { Radius = radius, Height = length, Center = new Vector3(0f, centre, 0f) };

    private static Rigidbody Part(SceneObject bone, Collider collider, float mass)
    {
        bone.Layer = CollisionLayers.Ragdoll;
        bone.AddScript(collider);
        var rb = bone.AddScript(new Rigidbody { isKinematic = true });
        rb.mass = mass;
        rb.AngularDamping = LimbAngularDamping;
        bone.AddScript<BodyPartCollisions>();
        return rb;
    }

    private static void Socket(SceneObject bone, Rigidbody parent, Vector3 axis, float swing, float twist) =>
        bone.AddScript(new BallSocketJoint { ConnectedBody = parent, Axis = axis, SwingLimit = swing, TwistMin = -twist, TwistMax = twist });

    private static void Hinge(SceneObject bone, Rigidbody parent, float min, float max) =>
        bone.AddScript(new HingeJoint { ConnectedBody = parent, Axis = Vector3.UnitX, MinAngle = min, MaxAngle = max });

    private static SceneObject Bone(SceneObject root, string path) =>
        root.FindPath(path) ?? throw new InvalidOperationException($"'{root.Name}' has no humanoid bone {path}; build the rig first.");
}
