using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Road;

/// <summary>
/// A piece of an authored row of logs. When it first appears it fills the gap back to the piece before it with
/// unpooled filler logs (no smallest gap, unlike drawn logs); the row's first piece only marks where it begins.
/// </summary>
public sealed class Platform : Script
{
    public bool isFirst;
    public bool isHelp;
    public float dist;

    protected override void FirstFrame()
    {
        if (isHelp) return;
        var p = Owner.Position;
        if (isFirst)
        {
            Draw.prevPoint = p;
            return;
        }
        var q = Draw.prevPoint;
        dist = Vector3.Distance(p, q);
        int count = RoadFill.Count(dist);
        var filler = Draw.Instance?.RoadHelp;
        if (filler != null)
        {
            var rotation = Owner.Rotation;
            // The filler template is inactive (the pool clones it); these fillers are not pooled, so they show at once.
            for (int i = 1; i <= count; i++) filler.Clone(RoadFill.Point(p, q, i), rotation, Owner.Parent).SetActive(true);
        }
        Draw.prevPoint = p;
    }

    protected override void BecameInvisible() => Owner.SetActive(false);
}
