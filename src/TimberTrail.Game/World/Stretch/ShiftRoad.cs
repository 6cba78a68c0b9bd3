using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.World.Stretch;

/// <summary>A road section's shift trigger: whatever enters it moves the road on, at most once every 5 s.</summary>
public sealed class ShiftRoad : Script
{
    public const float Interval = 5f;

    public float timeDelay;

    protected override void TriggerEntered(Collider other) => Shift();

    public void Shift()
    {
        if (GameTime.Time <= timeDelay) return;
        RoadManager.Instance?.RoadCheckEntered();
        timeDelay = GameTime.Time + Interval;
    }
}
