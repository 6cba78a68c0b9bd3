using System.Numerics;
using TimberTrail.Game.Content.Characters;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Core;
using TimberTrail.Game.Hazards;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>
/// The humanoid figures in the runner's way, in the danger-red shirt: a body of jointed parts held up by the
/// animation until it collapses. The walker kills the runner it meets and breaks a log drawn into it; the standing
/// figure falls over at any touch and kills only a runner who walks into it.
/// </summary>
public static class FigureTemplates
{
    /// <summary>The humanoid rig faces its +z; a quarter turn makes that the oncoming runner's -x.</summary>
    public static readonly Quaternion FacingRunner = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);

    private static readonly Vector3 TriggerSize = new(0.55f, 1.8f, 0.55f);

    public static SpugeDetector DressWalker(SceneObject root, bool walk, SceneObject? wp)
    {
        var shadow = Figure(root);
        root.Layer = CollisionLayers.Hazards;
        root.AddScript(HazardBody.Kinematic());
        root.AddScript<AudioSource>();
        return root.AddScript(new SpugeDetector { walk = walk, wp = wp, shadow = shadow });
    }

    public static EnemyControl DressStanding(SceneObject root)
    {
        Figure(root);
        // On the zones' layer the limbs pass through it: only the runner's body walking in is a death.
        root.Layer = CollisionLayers.Zones;
        return root.AddScript(new EnemyControl { hip = root.FindChild(HumanoidRig.Hips)!.GetComponent<Rigidbody>() });
    }

    /// <summary>The rig, its parts, its animation and its trigger, turned to the runner; returns the shadow.</summary>
    private static SceneObject Figure(SceneObject root)
    {
        root.LocalRotation *= FacingRunner;
        HumanoidRig.Build(root, HumanoidLook.Hazard);
        // The parts' colliders wait, switched off, for the collapse: standing, only the figure's trigger meets anything.
        foreach (var part in RagdollBody.AddParts(root)) part.GetComponent<Collider>()!.enabled = false;
        root.AddScript(new Animator { Controller = HumanoidControllers.Figure, ApplyRootMotion = false });
        root.AddScript(new BoxCollider { Size = TriggerSize, Center = new Vector3(0f, PrefabParts.AboveGround + TriggerSize.Y * 0.5f, 0f), isTrigger = true });
        var shadow = PrefabParts.Child(root, "Shadow", Vector3.Zero);
        shadow.AddScript(new BlobShadow { Radius = 0.45f, Opacity = 0.45f });
        return shadow;
    }
}
