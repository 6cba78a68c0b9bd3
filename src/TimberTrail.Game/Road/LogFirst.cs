using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Road;

/// <summary>The first log of a stroke: it starts a new road and fills nothing.</summary>
public sealed class LogFirst : Script, ILog
{
    protected override void Activated() => Draw.prevPoint = Owner.Position;

    protected override void BecameInvisible() => Pooler.Instance!.BackToPoolFirst(Owner);

    public void Broke() => LogBreak.MoveAway(Owner);
}
