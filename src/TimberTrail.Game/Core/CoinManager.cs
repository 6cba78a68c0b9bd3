using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Core;

/// <summary>
/// Counts the level's coins and shows the count. The counters are static so the completion panel can read them
/// after a load; each level start resets them.
/// </summary>
public sealed class CoinManager : Script
{
    private static CoinManager? instance;

    public static CoinManager? Instance => SingletonLookup.Resolve(ref instance);

    public static int CoinsCollected { get; set; }
    public static int CoinsAll { get; set; }

    /// <summary>The point collected coins fly to.</summary>
    public SceneObject? uiCoin;

    /// <summary>The counter shown during the level.</summary>
    public Text? coinsText;

    public SceneObject? UiCoin => uiCoin;

    protected override void Created() => EventManager.Instance!.AddListener(EventTypes.LevelStarted, LevelStarted);

    public void LevelStarted(SceneObject? obj)
    {
        CoinsCollected = 0;
        // Only coins that exist and are active now count: the level's placed coins are built before the start.
        CoinsAll = Scene!.FindAll<ItemCollect>().Count;
        ShowCount();
    }

    public void CoinCollected()
    {
        CoinsCollected++;
        ShowCount();
    }

    private void ShowCount()
    {
        coinsText?.SetFraction(CoinsCollected, CoinsAll);
    }
}
