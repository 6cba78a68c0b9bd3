using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Road;

/// <summary>Shows wood debris where a log breaks, at most once per <see cref="DebrisInterval"/> for the whole scene.</summary>
public sealed class LogPartManager : Script
{
    public const float DebrisInterval = 0.33f;

    private static LogPartManager? instance;

    public static LogPartManager? Instance => SingletonLookup.Resolve(ref instance);

    public Template logParts = null!;

    private float logTime;

    public void GiveLog(SceneObject trans)
    {
        float now = GameTime.Time;
        if (now <= logTime) return;
        // The debris keeps the rotation it was made with; a log's roll would tip the burst sideways.
        logParts.Clone(trans.Position, logParts.Rotation);
        logTime = now + DebrisInterval;
    }
}
