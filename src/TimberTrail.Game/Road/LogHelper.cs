using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Road;

/// <summary>A small filler log between two road logs; it never moves the road's last point.</summary>
public sealed class LogHelper : Script, ILog
{
    protected override void BecameInvisible() => Pooler.Instance!.BackToPoolHelper(Owner);

    public void Broke() => LogBreak.MoveAway(Owner);
}
