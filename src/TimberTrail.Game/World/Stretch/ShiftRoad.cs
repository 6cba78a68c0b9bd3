using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.World.Stretch;

/// <summary>
/// A road section's shift trigger: the runner entering it moves the road on, at most once every 5 s. Only the runner:
/// a bear, a shark or a log drifting through would move the road out from under someone who has not got there yet.
/// </summary>
public sealed class ShiftRoad : Script
{
    public const float Interval = 5f;

    public float timeDelay;

    protected override void TriggerEntered(Collider other)
    {
        if (IsRunner(other.Owner)) Shift();
    }

    public void Shift()
    {
        if (GameTime.Time <= timeDelay) return;
        RoadManager.Instance?.RoadCheckEntered();
        timeDelay = GameTime.Time + Interval;
    }

    private static bool IsRunner(SceneObject? part)
    {
        for (; part != null; part = part.Parent)
            if (part.Tag == Tags.Player) return true;
        return false;
    }
}
