using System.Numerics;
using TimberTrail.Game.Ambient;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Maths;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Menu;

/// <summary>
/// The character select's ring: every character on its own stand around the centre, and the ring turning so the
/// chosen one comes to the front. Turning chooses nothing yet; only OK stores the choice.
/// </summary>
public sealed class SelectCharacterCircle : Script
{
    public const float StandLift = 2f;

    /// <summary>Degrees from its rest at which the ring's turn counts as over: the eye no longer sees it move.</summary>
    public const float SettledWithin = 4f;

    public float r = 6f;
    public float angle;
    public float angleDiff;
    public float curAngle;
    public Quaternion startAngle;
    public float smooth = 0.3f;
    public float yVelocity;
    public Template? platform;
    public int curChar;
    public Template[] characters = Array.Empty<Template>();
    public SceneObject? okGO;
    public Animator? nextAnim, prevAnim;

    private float startYaw;

    /// <summary>The ring stands (nearly) still with the chosen character in front.</summary>
    public bool Settled => MathF.Abs(SmoothDamp.DeltaAngle(Orientation.YawDegrees(Owner.Rotation), curAngle + startYaw)) <= SettledWithin;

    /// <summary>The characters standing on the ring, in index order.</summary>
    public IReadOnlyList<SceneObject> Placed => placed;

    private readonly List<SceneObject> placed = new();

    protected override void FirstFrame()
    {
        startAngle = Owner.Rotation;
        startYaw = Orientation.YawDegrees(startAngle);
        angleDiff = 360f / characters.Length;
        for (int i = 0; i < characters.Length; i++)
        {
            var go = characters[i].Clone(Owner.Position, Owner.Rotation, Owner);
            PlaceCharacter(go);
            SetPlatform(go);
            go.AddScript<LookAtCamera>();
            placed.Add(go);
        }

        // The ring opens on whoever runs now: the saved choice, or the one the run named.
        CharacterChoice.Restore(characters.Length);
        curChar = (uint)LevelController.curChar < (uint)characters.Length ? LevelController.curChar : 0;
        curAngle = -(angleDiff * curChar);
    }

    /// <summary>
    /// Expects the object at the centre; it turns first because the step outward follows its new
    /// forward. The running angle makes call order decide the slot: 0, 90, 180, 270 for four.
    /// </summary>
    public void PlaceCharacter(SceneObject go)
    {
        go.Rotate(Orientation.Yaw(angle));
        go.Translate(go.Forward * r);
        angle += angleDiff;
    }

    /// <summary>
    /// Lifts the character, then lowers it to where a downward ray hits: upright at y 2 with a hit
    /// at 0.5, it moves down 1.5. Without a hit it stays lifted. The stand is parented last, so
    /// these moves don't carry it along.
    /// </summary>
    public void SetPlatform(SceneObject go)
    {
        var stand = platform?.Clone(go.Position, go.Rotation);
        go.Translate(go.Up * StandLift);
        var physics = Owner.Scene?.Physics;
        if (physics != null && physics.Raycast(go.Position, -Vector3.UnitY, float.PositiveInfinity, Layers.All, out var hit))
            go.Translate(-go.Up * (go.Position.Y - hit.Point.Y));
        stand?.SetParent(go, keepWorldPose: true);
    }

    protected override void Frame()
    {
        // The velocity must persist between frames for the damping to work.
        float yaw = SmoothDamp.Angle(Orientation.YawDegrees(Owner.Rotation), curAngle + startYaw, ref yVelocity, smooth, GameTime.DeltaTime);
        Owner.Rotation = Orientation.Yaw(yaw);
    }

    public void NextCharacter()
    {
        nextAnim?.SetTrigger("push");
        // The index wraps but the angle doesn't: from 0 of four, index 3 at 270 degrees plus this
        // 90 makes a full turn.
        curAngle += angleDiff;
        curChar -= 1;
        if (curChar < 0) curChar = characters.Length - 1;
    }

    public void PrevCharacter()
    {
        prevAnim?.SetTrigger("push");
        curAngle -= angleDiff;
        curChar += 1;
        if (curChar >= characters.Length) curChar = 0;
    }

    public void CharacterSet()
    {
        okGO?.GetComponent<Animator>()?.SetTrigger("rotate");
        CharacterChoice.Choose(curChar);
        Prefs.SetInt(SaveKeys.Character, curChar);
        Analytics.CustomEvent("CharacterSelected", new Dictionary<string, object> { ["characters"] = curChar });
    }
}
