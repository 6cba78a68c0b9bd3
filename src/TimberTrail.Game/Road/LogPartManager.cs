using TimberTrail.Game.Core;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Road;

/// <summary>
/// Shows wood debris where a log breaks, at most once per <see cref="DebrisInterval"/> for the whole scene, from a few
/// copies made with the scene, so a log breaking mid-run makes no new object.
/// </summary>
public sealed class LogPartManager : Script
{
    public const float DebrisInterval = 0.33f;

    /// <summary>Copies of the debris: one burst every third of a second, each lasting a little over a second, makes four at once.</summary>
    public const int KeptDebris = 4;

    private static LogPartManager? instance;

    public static LogPartManager? Instance => SingletonLookup.Resolve(ref instance);

    public Template logParts = null!;

    private float logTime;
    private KeptEffects? kept;

    protected override void FirstFrame() => kept = new KeptEffects(logParts, KeptDebris);

    public void GiveLog(SceneObject trans)
    {
        float now = GameTime.Time;
        if (now <= logTime) return;
        // The debris keeps the rotation it was made with; a log's roll would tip the burst sideways.
        kept?.Show(trans.Position);
        logTime = now + DebrisInterval;
    }
}
