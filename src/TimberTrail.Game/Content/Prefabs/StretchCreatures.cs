using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Core;
using TimberTrail.Game.Hazards;
using TimberTrail.Game.World;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>
/// The creatures the spawner sends in, wired to their hazard scripts: a crow flying at the runner, a shark cruising
/// under the road, a shark that leaps as soon as it appears and a rolling rock. They stand on the free-space layer the
/// spawner counts, so nothing is put where one already is; their bodies are triggers that the limbs meet.
/// </summary>
public static class StretchCreatures
{
    public const float CrowSpeed = 3.5f;
    public const float SharkSpeed = 1.5f;
    public const float LeapForce = 12f, LeapTorque = 1.2f;
    public const float RockRadius = 0.45f;

    private static readonly Quaternion FacingRunner = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);

    /// <summary>Nose up and toward the runner: the leap's impulse goes along the model's facing.</summary>
    private static readonly Quaternion LeapingAtRunner = FacingRunner * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.05f);

    private static Mesh? _rock;

    public static Template Crow() => new("crow", () =>
    {
        var root = PrefabParts.Root<PrefabOnlyTRANSFORM>("crow", CollisionLayers.FreeSpace);
        root.AddScript(new BlobShadow { Radius = 0.4f, FadeHeight = 9f });
        var model = PrefabParts.Child(root, CreatureFacing.ModelName, Vector3.Zero, FacingRunner, 0.6f);
        BirdRig.Build(model);
        BirdClips.AddTo(model, BirdClips.CrowFlap.Name);
        root.AddScript(new SphereCollider { Radius = 0.35f, isTrigger = true });
        root.AddScript(new BirdEnemy { speed = CrowSpeed });
        return root;
    });

    public static Template Shark() => new("shark", () =>
    {
        var root = Swimmer("shark", FacingRunner, leap: false);
        root.AddScript(new SharkHandler { speed = SharkSpeed });
        return root;
    });

    public static Template LeapingShark() => new("sharkattack", () =>
    {
        var root = Swimmer("sharkattack", LeapingAtRunner, leap: true);
        root.AddScript(new Rigidbody { mass = 1f, isKinematic = true });
        root.AddScript(new SharkAttack { force = LeapForce, torque = LeapTorque, jumpAtStart = true });
        return root;
    });

    /// <summary>A boulder that falls where it is put and rolls wherever the ground slopes.</summary>
    public static Template RollingRock() => new("rock", () =>
    {
        var root = PrefabParts.Root<PrefabOnlyTRANSFORM>("rock", CollisionLayers.FreeSpace);
        root.AddScript(new MeshRenderer(_rock ??= TerrainModels.Rock(61, RockRadius * 2.1f), TerrainModels.RockMaterial));
        root.AddScript(new SphereCollider { Radius = RockRadius });
        root.AddScript(new Rigidbody { mass = 3f });
        root.AddScript(new AudioSource());
        root.AddScript(new RockHandler { setTorque = false });
        root.AddScript<SpawnLeash>();
        return root;
    });

    private static SceneObject Swimmer(string name, Quaternion facing, bool leap)
    {
        var root = PrefabParts.Root<PrefabOnlyTRANSFORM>(name, CollisionLayers.FreeSpace);
        var model = PrefabParts.Child(root, CreatureFacing.ModelName, Vector3.Zero, facing, 0.75f);
        SwimmerRig.Build(model, SwimmerKind.Shark);
        var clips = SwimmerClips.AddTo(model, SwimmerKind.Shark);
        if (leap) clips.DefaultClip = SwimmerClips.Leap.Name;
        root.AddScript(new SphereCollider { Radius = 0.55f, isTrigger = true });
        return root;
    }
}
