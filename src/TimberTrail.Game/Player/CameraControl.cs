using System.Collections;
using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Player;

/// <summary>
/// The level camera: follows the character's follow point with rate-based smoothing inside a height band,
/// starts slow and pulled back in the tutorial, drifts after the ragdoll on death and rises over the
/// character at the finish. It never rotates.
/// </summary>
public sealed class CameraControl : Script
{
    private const float TutorialSlowdown = 0.05f;
    private const float TutorialRestore = 20f;
    private const float DeadFollowFactor = 0.2f;
    private const float FinishSpeedFactor = 0.9f;
    private const float FinishLift = 2.4f;
    private const float FinishDuration = 2f;
    private const float NoLimit = 999f;

    private static CameraControl? instance;

    public static CameraControl? Instance => SingletonLookup.Resolve(ref instance);

    /// <summary>The height band of the camera; height triggers of a level change it.</summary>
    public static float min;
    public static float max;

    public float speed = 4f;

    private float y;
    private bool dead;
    private bool started;
    private SceneObject? target;
    private SceneObject? boneRoot;
    private PlayerControl? pc;
    private float deltaT;

    protected override void Created()
    {
        var bus = EventManager.Instance!;
        bus.AddListener(EventTypes.PlayerActivated, PlayerActivated);
        bus.AddListener(EventTypes.PlayerDied, Died);
        bus.AddListener(EventTypes.LevelCompleted, LevelCompleted);
    }

    public void PlayerActivated(SceneObject? player)
    {
        pc = player?.GetComponent<PlayerControl>();
        target = pc?.Target;
        boneRoot = pc?.Root;
        if (target != null) Owner.Position = target.Position;
        min = -NoLimit;
        max = NoLimit;
        started = true;
        SetCamTut();
    }

    private void SetCamTut()
    {
        // Only the tutorial's own run slows the camera: a later level started on a save without the tutorial key
        // (from the command line) has no first touch to give the follow rate back.
        if (Prefs.HasKey(SaveKeys.TutorialCompleted) || LevelController.Instance?.IsTutorial == false) return;
        speed *= TutorialSlowdown;
        Owner.Translate(-Vector3.UnitZ, local: true);
    }

    /// <summary>The tutorial's first touch gives the camera its full follow rate back.</summary>
    public void SetResetSpeed() => speed *= TutorialRestore;

    public void Died(SceneObject? obj) => dead = true;

    public void LevelCompleted(SceneObject? obj)
    {
        // Reduced motion: the camera goes on as it was, without the lift and the slower swing over the finish.
        if (SettingsStore.ReducedMotion) return;
        StartRoutine(MoveTragetLocation());
        speed *= FinishSpeedFactor;
    }

    protected override void LateFrame()
    {
        deltaT = GameTime.SmoothDeltaTime;
        var position = Owner.Position;
        if (dead)
        {
            if (boneRoot == null || boneRoot.IsDestroyed) return;
            var goal = new Vector3(boneRoot.Position.X, boneRoot.Position.Y, position.Z);
            var moved = VectorMath.Slerp(position, goal, speed * DeadFollowFactor * deltaT);
            // The arc of a slerp bows out of the plane it starts in; the camera keeps its depth after death.
            moved.Z = position.Z;
            moved.Y = ClampToBand(moved.Y);
            Owner.Position = moved;
        }
        else if (started && target != null && !target.IsDestroyed)
        {
            var t = target.Position;
            y = ClampToBand(t.Y);
            Owner.Position = VectorMath.Slerp(position, new Vector3(t.X, y, t.Z), speed * deltaT);
        }
    }

    /// <summary>
    /// An authored band may have its floor above its ceiling. The levels were made against the floor checked first,
    /// then the ceiling, so that order stays; a clamp that throws on such a band would stop the camera.
    /// </summary>
    private static float ClampToBand(float height) => height < min ? min : height > max ? max : height;

    /// <summary>Lifts the follow point over the finished character for about two seconds.</summary>
    private IEnumerator MoveTragetLocation()
    {
        float dt = 0f;
        do
        {
            if (target != null && pc != null)
            {
                var body = pc.Owner.Position;
                var goal = new Vector3(body.X, body.Y + FinishLift, target.Position.Z);
                target.Position = Vector3.Lerp(target.Position, goal, Math.Clamp(GameTime.DeltaTime * 0.5f, 0f, 1f));
            }
            dt += GameTime.DeltaTime;
            yield return null;
        }
        while (dt < FinishDuration);
    }
}
