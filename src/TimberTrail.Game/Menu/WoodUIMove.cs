using System.Collections;
using System.Numerics;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Maths;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Menu;

/// <summary>
/// A group of 3D wooden signs that waits out of view above its place and slides down into it (or back up) on real
/// time, settling like a weight on a damped spring. Each sign first lines up behind its flat button, and lines up
/// again when the window changes shape (F11) or the UI scale changes, wherever the group is in its slide.
/// </summary>
public abstract class WoodUIMove : Script
{
    public const float SmoothTime = 0.1f;
    public const float Step = 0.015f;
    public const float Tolerance = 0.01f;

    /// <summary>The signs, each with an <see cref="AlignWithUiElement"/>, lined up in this order before the group is lifted.</summary>
    public SceneObject[] woodObjects = Array.Empty<SceneObject>();

    /// <summary>The flat screen the signs stand behind: they grow with it when the UI scale does.</summary>
    public RectTransform? screen;

    public SceneObject? woodOgbejctContainer;
    public float origPos;
    public float velocity;

    private readonly WaitForRealSeconds step = new(Step);
    private int alignedWidth, alignedHeight;
    private float alignedUiScale;

    /// <summary>Whether the last slide asked was down into place.</summary>
    public bool Showing { get; private set; }

    /// <summary>How far above its place the group waits.</summary>
    protected abstract float Offset { get; }

    protected override void FirstFrame()
    {
        Align(0f);
        woodOgbejctContainer = Owner;
        origPos = Owner.Position.Y;
        Owner.Translate(Owner.Up * Offset);
    }

    protected override void LateFrame()
    {
        if (Screen.Width != alignedWidth || Screen.Height != alignedHeight || Canvas.UiScale != alignedUiScale) Align(Owner.Position.Y - origPos);
    }

    /// <summary>
    /// Puts every sign behind its button, then lifts it by the group's <paramref name="lift"/> above its rest. The signs
    /// are made to fit their buttons on a 16:9 screen; on a squarer one the flat pieces come out smaller than the 3D
    /// view shows things, so the signs shrink by as much.
    /// </summary>
    private void Align(float lift)
    {
        alignedWidth = Screen.Width;
        alignedHeight = Screen.Height;
        alignedUiScale = Canvas.UiScale;
        float fit = (screen?.PixelsPerUnit ?? Canvas.ScaleFactor) * Canvas.ReferenceResolution.Y / Screen.Height;
        for (int i = 0; i < woodObjects.Length; i++)
        {
            var sign = woodObjects[i];
            sign.LocalScale = new Vector3(fit);
            sign.GetComponent<AlignWithUiElement>()?.AlignElement();
            sign.Position += Vector3.UnitY * lift;
        }
    }

    protected void Slide(bool show)
    {
        Showing = show;
        StopAllRoutines();
        StartRoutine(SlideRoutine(show));
    }

    private IEnumerator SlideRoutine(bool show)
    {
        var container = woodOgbejctContainer ?? Owner;
        float value = container.Position.Y;
        float target = show ? origPos : origPos + Offset;
        while (show ? value > target + Tolerance : value < target - Tolerance)
        {
            value = SmoothDamp.Float(value, target, ref velocity, SmoothTime, Step);
            var p = container.Position;
            container.Position = new Vector3(p.X, value, p.Z);
            yield return step;
        }
    }
}
