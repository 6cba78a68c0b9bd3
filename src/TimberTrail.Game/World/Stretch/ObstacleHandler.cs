using System.Numerics;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.World.Stretch;

/// <summary>
/// A spawned platform: at the next spawn notification after it appears it shows one of its decorations and asks the
/// spawner for a coin, an animal or a rock on its item spot; it removes itself once the runner is 7 units past it.
/// </summary>
public sealed class ObstacleHandler : Script
{
    /// <summary>Largest random roll, in degrees, of a platform that received nothing.</summary>
    public static float rot = 10f;

    public const float CheckPeriod = 2f;
    public const float KeepBehind = 7f;

    private static readonly WaitForSeconds CheckWait = new(CheckPeriod);

    public SceneObject? animalLoc;
    public bool dontallowObjects;
    public List<SceneObject> props = new();

    /// <summary>Where the platform goes once left behind, when the spawner keeps copies of it; else it is destroyed.</summary>
    public ITreePool? Pool;

    private SceneObject? player;
    private readonly Spawner.SpawnEvent setObject;
    private readonly StepRoutine checkDistance;

    // Made with the copy, so a copy stocked ahead and put in play mid-run makes neither then.
    public ObstacleHandler()
    {
        setObject = SetObject;
        checkDistance = new(CheckDistance, nameof(CheckDistance));
    }

    /// <summary>Which entry of props shows, -1 before the notification came.</summary>
    public int ShownProp { get; private set; } = -1;

    protected override void Activated()
    {
        ShownProp = -1;
        Spawner.OnSpawned.Add(setObject);
    }

    protected override void FirstFrame()
    {
        player = Scene!.FindWithTag(Tags.Player);
        StartRoutine(checkDistance.Restart(CheckWait));
        int k = GameRandom.Stretch.Range(-14, 14);
        Owner.Rotate(EulerDegrees(Owner.Forward * k), local: true);
    }

    public void SetObject()
    {
        Spawner.OnSpawned.Remove(setObject);
        for (int i = 0; i < props.Count; i++) props[i].SetActive(false);
        if (props.Count > 0)
        {
            ShownProp = GameRandom.Stretch.Range(0, props.Count);
            props[ShownProp].SetActive(true);
        }
        if (dontallowObjects) return;
        var spawner = Spawner.Instance;
        if (spawner == null || animalLoc == null || !spawner.IsWithinLimits(Owner.Position.Y)) return;
        if (spawner.GiveStuff(animalLoc))
            Owner.Rotate(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, GameRandom.Stretch.Range(-rot, rot) * (MathF.PI / 180f)), local: false);
    }

    protected override void Destroyed()
    {
        Spawner.OnSpawned.Remove(setObject);
    }

    private object? CheckDistance()
    {
        if (player == null || Owner.Position.X - player.Position.X >= -KeepBehind) return CheckWait;
        StopAllRoutines();
        var root = Owner;
        while (root.Parent != null) root = root.Parent;
        if (Pool != null) Scene!.Release(root, Pool);
        else Scene!.Destroy(root);
        return StepRoutine.Done;
    }

    /// <summary>Euler angles in degrees, applied z, then x, then y, as the scene's authoring tools give them.</summary>
    private static Quaternion EulerDegrees(Vector3 degrees)
    {
        const float toRadians = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(degrees.Y * toRadians, degrees.X * toRadians, degrees.Z * toRadians);
    }
}
