using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Road;

/// <summary>An ordinary road log. When the pool hands it out it fills the gap back to the previous log.</summary>
public sealed class LogBasic : Script, ILog
{
    public const float R = 0.3f;

    public float dist;
    private Pooler? pooler;

    protected override void Created() => pooler = Pooler.Instance;

    protected override void Activated()
    {
        var p = Owner.Position;
        var q = Draw.prevPoint;
        dist = Vector3.Distance(p, q);
        if (dist > R)
        {
            int count = RoadFill.Count(dist);
            var rotation = Owner.Rotation;
            for (int i = 1; i <= count; i++) pooler!.GetLogHelper(RoadFill.Point(p, q, i), rotation);
        }
        Draw.prevPoint = p;
    }

    protected override void BecameInvisible() => pooler!.BackToPoolBasic(Owner);

    public void Broke() => LogBreak.MoveAway(Owner);
}
