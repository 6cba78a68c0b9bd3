using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.UI;

/// <summary>
/// The pause button's face: it flips on "pause" and "unpause" and its animation swaps the symbol halfway
/// (<see cref="SwitchToResume"/>), so while paused it shows the resume symbol. The panels send it "hide".
/// </summary>
public sealed class PauseButton : Script
{
    public const string PauseTip = "Pause";
    public const string ResumeTip = "Resume";

    public Animator? anim;
    public SceneObject? pauseGO;
    public SceneObject? resumeGO;
    public bool resume;

    // A screen-space button always faces the camera, so there is nothing to turn.
    protected override void FirstFrame() => anim = GetComponent<Animator>();

    public void PauseClicked()
    {
        resume = false;
        anim?.SetTrigger("pause");
    }

    public void ResumeClicked()
    {
        resume = true;
        anim?.SetTrigger("unpause");
    }

    /// <summary>Called by the flip animations exactly halfway, when the button is edge-on.</summary>
    public void SwitchToResume()
    {
        pauseGO?.SetActive(resume);
        resumeGO?.SetActive(!resume);
        GetComponent<ButtonTip>()?.Say(resume ? PauseTip : ResumeTip);
    }
}
