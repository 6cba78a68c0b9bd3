using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Core;

/// <summary>Counts the level's coins; the counters are static so the completion panel can read them after a load.</summary>
public sealed class CoinManager : Script
{
    private static CoinManager? instance;

    public static CoinManager? Instance => SingletonLookup.Resolve(ref instance);

    public static int CoinsCollected { get; set; }
    public static int CoinsAll { get; set; }
}
