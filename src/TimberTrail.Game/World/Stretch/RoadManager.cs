using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World.Stretch;

/// <summary>
/// An endless ground road from two sections that leapfrog: each shift moves the section next in line to the far end
/// of the other. It owns the height band the spawner places platforms in, stands still during a cave stretch, can be
/// closed with an end section, and switches its roofs off from where a cave begins until the caves are over.
/// </summary>
public sealed class RoadManager : Script
{
    /// <summary>The road is closed: no shift moves anything any more.</summary>
    public const int Closed = 999;

    /// <summary>How far ahead of and below the runner the next section lands after a cave stretch.</summary>
    public const float RestartAhead = 16f, RestartBelow = 4f;

    /// <summary>Roofs this far behind where a cave begins stay on.</summary>
    public const float RoofMargin = 7f;

    private static RoadManager? instance;

    public static RoadManager? Instance => SingletonLookup.Resolve(ref instance);

    public SceneObject? first, sec;
    public SceneObject? firstEnd, secEnd;
    public SceneObject? end;
    public SceneObject? top, bottom;
    public List<SceneObject> roofs = new();

    public bool deActivated;
    public float topY, bottomY;

    private int curRoadNmb;
    private bool completed;
    private bool roofsOff;
    private SceneObject? player;

    public int CurRoadNmb => curRoadNmb;
    public bool IsCompleted => completed;

    protected override void FirstFrame()
    {
        if (top != null) topY = top.Position.Y;
        if (bottom != null) bottomY = bottom.Position.Y;
        first?.SetActive(true);
        sec?.SetActive(true);
        player = Scene!.FindWithTag(Tags.Player);
        // The spawner places within this band from the road's first platform on, not only after a cave stretch.
        Spawner.Instance?.UpdateLimits();
        if (LevelController.startAtMiddle && Scene.FindFirst<StartPos>() is { } start) CatchUp(start.Owner.Position.X);
    }

    /// <summary>
    /// A run started at the middle meets the road where a run from the start would have it: the sections leapfrog on,
    /// as the runner's passing would have moved them, until the road reaches past <paramref name="x"/>. Without this a
    /// middle beyond the road's first sections stood over nothing.
    /// </summary>
    private void CatchUp(float x)
    {
        for (int i = 0; i < MaxCatchUpShifts && FarEnd() < x + RestartAhead; i++) RoadCheckEntered();
    }

    private const int MaxCatchUpShifts = 1000;

    private float FarEnd() => MathF.Max(firstEnd?.Position.X ?? float.NegativeInfinity, secEnd?.Position.X ?? float.NegativeInfinity);

    public void RoadCheckEntered()
    {
        if (deActivated) return;
        if (curRoadNmb == 1)
        {
            if (!completed) { MoveTo(first, secEnd); curRoadNmb = 0; }
            else { MoveTo(end, secEnd); curRoadNmb = Closed; }
        }
        else if (curRoadNmb == 0)
        {
            if (!completed) { MoveTo(sec, firstEnd); curRoadNmb = 1; }
            else { MoveTo(end, firstEnd); curRoadNmb = Closed; }
        }
    }

    public void Completed() => completed = true;

    public void Deactivate() => deActivated = true;

    public void DeactivateRoofs(float x)
    {
        if (roofsOff) return;
        for (int i = 0; i < roofs.Count; i++)
            if (roofs[i].Position.X > x - RoofMargin) roofs[i].SetActive(false);
        roofsOff = true;
    }

    /// <summary>Ends a cave stretch: the band follows the runner's height and the next section lands ahead of it.</summary>
    public void StartAgain()
    {
        deActivated = false;
        var runner = player ??= Scene?.FindWithTag(Tags.Player);
        var at = runner?.Position ?? Vector3.Zero;
        float a = at.Y - (first?.Position.Y ?? 0f) - RestartBelow;
        topY += a;
        bottomY += a;
        Spawner.Instance?.UpdateLimits();
        for (int i = 0; i < roofs.Count; i++) roofs[i].SetActive(true);
        roofsOff = false;
        var p = new Vector3(at.X + RestartAhead, at.Y - RestartBelow, at.Z);
        if (curRoadNmb == 1)
        {
            if (first != null) first.Position = p;
            curRoadNmb = 0;
        }
        else if (curRoadNmb == 0)
        {
            if (sec != null) sec.Position = p;
            curRoadNmb = 1;
        }
    }

    private static void MoveTo(SceneObject? section, SceneObject? marker)
    {
        if (section != null && marker != null) section.Position = marker.Position;
    }
}
