using System.Numerics;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.Animation;

/// <summary>
/// A body with one bone "Arm" whose clips swing it to a known angle, so a test can read from the bone which clip
/// is showing and how far into it the animator is.
/// </summary>
internal static class AnimationFixture
{
    public const float RunSpeed = 5f;

    /// <summary>Arm angle about z grows linearly from 0 to <paramref name="degrees"/> over one pass.</summary>
    public static PoseClip Swing(string name, float degrees, float duration = 1f, bool loop = true, float rootSpeed = 0f) =>
        new(name, duration, loop, new BoneTrack("Arm", t => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * t * MathF.PI / 180f)))
        {
            RootVelocity = new Vector3(0f, 0f, rootSpeed),
        };

    /// <summary>Held pose: the arm at a fixed angle.</summary>
    public static PoseClip Hold(string name, float degrees) =>
        new(name, 1f, true, new BoneTrack("Arm", _ => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f)));

    public static AnimatorController Controller(string entry, AnimationClip[] clips, params AnimatorTransition[] transitions)
    {
        var states = new AnimatorState[clips.Length];
        for (int i = 0; i < clips.Length; i++) states[i] = new AnimatorState(clips[i].Name, clips[i]);
        return new AnimatorController("test", entry, states, transitions);
    }

    /// <summary>A root "Body" with the bone "Arm" below it and an animator (plus <paramref name="extra"/> scripts first).</summary>
    public static Animator Body(Scene scene, AnimatorController controller, params Script[] extra)
    {
        var body = scene.Create("Body", active: false);
        scene.Create("Arm", body);
        foreach (var script in extra) body.AddScript(script);
        var animator = body.AddScript(new Animator { Controller = controller });
        body.SetActive(true);
        return animator;
    }

    public static SceneObject Arm(this Animator animator) => animator.Owner.FindChild("Arm")!;

    /// <summary>The arm's angle about z in degrees.</summary>
    public static float ArmDegrees(this Animator animator)
    {
        var q = animator.Arm().LocalRotation;
        return 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
    }
}
