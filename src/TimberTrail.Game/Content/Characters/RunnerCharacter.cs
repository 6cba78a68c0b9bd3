using System.Numerics;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Characters;

/// <summary>
/// The playable character: a humanoid rig turned to face +x, carried by a capsule on the character layer and moved
/// by the run's root motion, with foot planting on the physics ground, its ragdoll body, its sounds, its coin
/// sparkle, a steps loop at the feet and the camera's wanted position and a blob shadow.
/// </summary>
public static class RunnerCharacter
{
    public const float CapsuleRadius = 0.28f;
    public const float CapsuleHeight = 1.6f;

    /// <summary>Where the camera wants to be, in world axes: a little ahead, a little up, in front of the running plane.</summary>
    public static readonly Vector3 CameraOffset = new(3f, 1.5f, -14f);

    /// <summary>The rig faces its +z; a quarter turn about y makes that the running direction +x.</summary>
    public static readonly Quaternion FacingRun = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    private static readonly Vector3 FootPoint = new(0f, 0.1f, 0f);

    private static readonly Vector3 SparklePoint = new(0f, 1f, 0f);

    public static SceneObject Build(string name, CharacterLook look, AudioClip? steps)
    {
        var body = new SceneObject(name) { Tag = Tags.Player, Layer = CollisionLayers.Character };
        body.LocalRotation = FacingRun;
        HumanoidRig.Build(body, look.Body);
        RagdollBody.Add(body);

        body.AddScript(new CharacterCapsule { Radius = CapsuleRadius, Height = CapsuleHeight, CarryOnlyMask = Layers.Mask(CollisionLayers.Logs) });
        body.AddScript(new Animator { Controller = HumanoidControllers.Runner });
        HumanoidRig.AddFootPlanting(body, new PhysicsGroundProbe(body));

        var target = Child(body, "target", Vector3.Transform(CameraOffset, Quaternion.Inverse(FacingRun)));
        body.AddScript(new PlayerControl { target = target, root = body.FindChild(HumanoidRig.Hips), animMulti = look.AnimMulti });
        body.AddScript<RunProgress>();
        body.AddScript<AudioSource>();
        body.AddScript<PlayerSounds>();
        body.AddScript(new BlobShadow { Radius = 0.45f, Opacity = 0.45f });
        body.AddScript(new CoinParticleEmitter { ps = CoinSparkle.Build(body, SparklePoint, look.Sparkle) });

        var foot = Child(body, "foot", FootPoint);
        foot.AddScript(new AudioSource { Clip = steps, Loop = true });
        foot.AddScript<FootStepDetector>();
        return body;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var child = new SceneObject(name) { LocalPosition = localPosition };
        child.SetParent(parent, keepWorldPose: false);
        return child;
    }
}
