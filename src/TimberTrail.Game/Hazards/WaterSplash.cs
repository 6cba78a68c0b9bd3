using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Hazards;

/// <summary>A water volume: what falls in splashes, at most once per <see cref="Interval"/> for this volume.</summary>
public sealed class WaterSplash : Script
{
    public const float Interval = 0.6f;

    private float timePassed;
    private WaterSplasher? splasher;

    protected override void FirstFrame() => splasher = WaterSplasher.Instance;

    protected override void TriggerEntered(Collider other)
    {
        float now = GameTime.Time;
        if (now <= timePassed) return;
        timePassed = now + Interval;
        (splasher ?? WaterSplasher.Instance)?.PlayWaterSplash(other.Owner.Position);
    }
}
