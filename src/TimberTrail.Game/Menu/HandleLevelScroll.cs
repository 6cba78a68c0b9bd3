using System.Collections;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Menu;

/// <summary>
/// The level select's two pages: a swipe or a page button sends the view to a page, and a short routine snaps it
/// there, closing 15 % of the way each step. A swipe counts by the direction of its last drag step.
/// </summary>
public sealed class HandleLevelScroll : Script
{
    public const float SwipeThreshold = 0.01f;
    public const float SnapDelay = 0.2f;
    public const float SnapStep = 0.01f;
    public const float SnapFactor = 0.15f;
    public const float SnapTolerance = 0.005f;

    public ScrollView? sr;
    public SceneObject? next;
    public SceneObject? prev;
    public float lastPos;
    public float deltaPos;
    public Animator? prevAnim;
    public Animator? nextAnim;
    public Animator? backAnim;
    public Animator? levelsPanel;
    public Animator? selectTextAnim;

    private readonly WaitForSeconds snapDelay = new(SnapDelay);
    private readonly WaitForSeconds snapStep = new(SnapStep);
    private Action<PointerEvent>? pressed, dragged, released;

    private float Position => sr?.NormalizedPosition ?? 0f;

    protected override void Created()
    {
        sr = GetComponent<ScrollView>();
        prev?.SetActive(false);
        if (sr == null) return;
        pressed = _ => Pressed();
        dragged = _ => Drag();
        released = _ => Released();
        sr.PointerDown += pressed;
        sr.Dragged += dragged;
        sr.PointerUp += released;
    }

    public void ShowLevels() => Trigger("show", levelsPanel, backAnim, selectTextAnim);

    public void HideLevels() => Trigger("hide", backAnim, levelsPanel, selectTextAnim);

    private void Trigger(string trigger, Animator? a, Animator? b, Animator? c)
    {
        a?.SetTrigger(trigger);
        b?.SetTrigger(trigger);
        c?.SetTrigger(trigger);
        (Position < 0.5f ? nextAnim : prevAnim)?.SetTrigger(trigger);
    }

    public void Pressed()
    {
        StopAllRoutines();
        prev?.SetActive(false);
        next?.SetActive(false);
        lastPos = Position;
    }

    public void Drag()
    {
        deltaPos = Position - lastPos;
        lastPos = Position;
    }

    public void Released()
    {
        if (deltaPos > SwipeThreshold) PressNext();
        else if (deltaPos < -SwipeThreshold) PressPrev();
        else StartRoutine(Smooth(Position, false));
    }

    public void PressNext()
    {
        StartRoutine(Smooth(1f, true));
        prevAnim?.SetTrigger("show");
        nextAnim?.SetTrigger("hide");
    }

    public void PressPrev()
    {
        StartRoutine(Smooth(0f, true));
        prevAnim?.SetTrigger("hide");
        nextAnim?.SetTrigger("show");
    }

    /// <summary>Snaps to the first page when <paramref name="val"/> is below one half, else to the second; a page button and a swipe snap alike.</summary>
    public IEnumerator Smooth(float val, bool button)
    {
        bool left = val < 0.5f;
        yield return snapDelay;
        prev?.SetActive(!left);
        next?.SetActive(left);
        if (sr == null) yield break;
        if (left)
            while (sr.NormalizedPosition > SnapTolerance)
            {
                yield return snapStep;
                sr.NormalizedPosition += (0f - sr.NormalizedPosition) * SnapFactor;
            }
        else
            while (sr.NormalizedPosition < 1f - SnapTolerance)
            {
                yield return snapStep;
                sr.NormalizedPosition += (1f - sr.NormalizedPosition) * SnapFactor;
            }
    }
}
