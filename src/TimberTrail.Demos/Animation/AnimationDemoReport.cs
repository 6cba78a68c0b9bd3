/*
 * Logs a one-line snapshot of the animation demo every half second. FirstFrame starts one endless
 * routine which, after each wait, reads the director's runner, animals, crow, swimmers and panels,
 * builds the text in a reused buffer and sends it to the log. Director and the references it holds
 * must be set before the first snapshot.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Demos.Animation;

/// <summary>
/// Prints, twice a second, what each animation is doing: states, clips, the runner's distance and a few bone
/// angles. It is how the demo is read without a window, and a check that nothing stands still by mistake.
/// </summary>
public sealed class AnimationDemoReport : Script
{
    public AnimationDemoDirector Director = null!;

    private readonly StringBuilder _line = new();

    protected override void FirstFrame() => StartRoutine(Report());

    private IEnumerator Report()
    {
        var wait = new WaitForSeconds(0.5f);
        while (true)
        {
            yield return wait;
            var d = Director;
            _line.Clear();
            // The bone paths must match the names in the rig: a path that finds nothing ends in a
            // null reference inside Pitch.
            Append("t={0:F1}s runner {1} x={2:F2} lap {3} lean {4:F0}° left thigh {5:F0}°",
                GameTime.TimeSinceSceneLoad, d.Runner.CurrentState, d.Runner.Owner.Position.X, d.Laps,
                Pitch(d.Runner.Owner.FindPath("Hips/Spine")!), Pitch(d.Runner.Owner.FindPath("Hips/UpperLeg.L")!));
            foreach (var animal in d.Animals) Append(" | {0} {1}", animal.Owner.Name, Describe(animal));
            Append(" | crow {0} wing {1:F0}°", d.Crow.CurrentClip, Roll(d.Crow.Owner.FindPath("Body/Wing.L")!));
            Append(" | shark {0} | dolphin {1}", d.Shark.CurrentClip, d.Dolphin.CurrentClip);
            // Subtracting from zero flips the sign yet prints an offset of exactly 0 as 0, where a
            // plain minus would print -0.
            foreach (var panel in d.Panels) Append(" | {0}: {1} y={2:F0}", panel.Owner.Name, panel.CurrentState, 0f - panel.Owner.GetComponent<RectTransform>()!.Offset.Y);
            Append(" | pause symbol swaps {0}", d.PauseSymbol.Swaps);
            GameLog.Info(_line.ToString());
        }
    }

    private void Append(string format, params object[] args) => _line.AppendFormat(CultureInfo.InvariantCulture, format, args);

    private static string Describe(AnimatedComponent animal) => animal switch
    {
        Animator a => a.CurrentState,
        ClipPlayer p => p.CurrentClip,
        _ => "",
    };

    private static float Pitch(SceneObject bone) => Angle(bone.LocalRotation.X, bone.LocalRotation.W);

    private static float Roll(SceneObject bone) => Angle(bone.LocalRotation.Z, bone.LocalRotation.W);

    /// <summary>
    /// A quaternion holds the sine and cosine of half the angle, hence the doubling: 0.5 and 0.866
    /// give 30°, doubled to 60°. It is the bone's full rotation only while the bone turns about
    /// that one axis.
    /// </summary>
    private static float Angle(float axis, float w) => 2f * MathF.Atan2(axis, w) * 180f / MathF.PI;
}
