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

    /// <summary>The level's own coins taken: the ones <see cref="CoinsAll"/> counted, which the stars come from.</summary>
    public static int CoinsCollected { get; set; }
    public static int CoinsAll { get; set; }

    /// <summary>
    /// Coins taken that came after the start (the stretch lays them as it runs): a bonus, never in the share, so taking
    /// one can neither cost the third star nor stand in for a coin of the level's own that was missed.
    /// </summary>
    public static int BonusCollected { get; set; }

    /// <summary>The point collected coins fly to.</summary>
    public SceneObject? uiCoin;

    /// <summary>The counter shown during the level.</summary>
    public Text? coinsText;

    public SceneObject? UiCoin => uiCoin;

    protected override void Created() => EventManager.Instance!.AddListener(EventTypes.LevelStarted, LevelStarted);

    public void LevelStarted(SceneObject? obj)
    {
        CoinsCollected = 0;
        BonusCollected = 0;
        // Only coins that exist and are active now count: the level's placed coins are built before the start.
        var coins = Scene!.FindAll<ItemCollect>();
        CoinsAll = coins.Count;
        foreach (var coin in coins) coin.counted = true;
        ShowCount();
    }

    public void CoinCollected(bool counted)
    {
        if (counted) CoinsCollected++;
        else BonusCollected++;
        ShowCount();
    }

    private void ShowCount()
    {
        coinsText?.SetFraction(CoinsCollected, CoinsAll);
    }
}
