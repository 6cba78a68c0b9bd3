using System.Globalization;
using System.Numerics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.UI;

/// <summary>
/// How the run went, on the level completed board: the level's name, the coins counting up with a row of coin icons
/// filling as they go, the time, the best stars before this run, and a "New best!" ribbon when the stars beat them.
/// Counts on real time and formats into the texts' own buffers, so the count-up makes nothing per frame.
/// </summary>
public sealed class RunReport : Script
{
    /// <summary>From the board's coming in, the count waits for it to settle, then runs for a second whatever the number of coins.</summary>
    public const float CountDelay = 0.4f;
    public const float CountSeconds = 1f;
    public const float RibbonPopSeconds = 0.35f;
    /// <summary>The ribbon swells past its size before it settles.</summary>
    public const float RibbonOvershoot = 1.18f;

    public Text? heading;
    /// <summary>The coin row; a level with more coins than icons lights each icon for its share.</summary>
    public Image[] coins = Array.Empty<Image>();
    public Text? coinCount;
    public Text? time;
    /// <summary>The logs the road took, and the level's par beside them; gold when a three-star run came in at or under it.</summary>
    public Text? logs;
    public Color32 parColour = Color32.White;
    public Image[] bestStars = Array.Empty<Image>();
    /// <summary>The stars of the best before; "First clear!" stands in their place on a level's first completion.</summary>
    public SceneObject? bestRow;
    public SceneObject? firstClear;
    public RectTransform? ribbon;
    public Sprite? litStar, unlitStar;
    public Color32 litColour = Color32.White, unlitColour = Color32.White;

    private int collected, all, shown = -1, icons;
    private float countClock = -1f, ribbonClock = -1f;

    /// <summary>The coins the count has reached.</summary>
    public int ShownCoins => Math.Max(shown, 0);

    /// <summary>The run's stars beat a best saved before it.</summary>
    public bool Improved { get; private set; }

    public bool RibbonShown => ribbon != null && ribbon.Owner.ActiveSelf;

    /// <summary>Three stars with no more logs than the level's par.</summary>
    public bool AtPar { get; private set; }

    public void Show(string title, int bestBefore, int stars, float seconds, int coinsCollected, int coinsAll, int logsUsed = 0, int? par = null)
    {
        if (heading != null) heading.Value = title;
        time?.SetClock(seconds);
        AtPar = stars == 3 && par is int p && logsUsed <= p;
        if (logs != null)
        {
            logs.Value = par is int most ? string.Create(CultureInfo.InvariantCulture, $"Logs {logsUsed} (par {most})") : string.Create(CultureInfo.InvariantCulture, $"Logs {logsUsed}");
            if (AtPar) logs.Color = parColour;
        }
        collected = coinsCollected;
        all = coinsAll;
        icons = Math.Min(all, coins.Length);
        for (int i = 0; i < coins.Length; i++) coins[i].Owner.SetActive(i < icons);
        shown = -1;
        CountTo(0);
        countClock = 0f;

        bool first = bestBefore <= 0;
        bestRow?.SetActive(!first);
        firstClear?.SetActive(first);
        for (int i = 0; i < bestStars.Length; i++) Paint(bestStars[i], i < bestBefore);
        Improved = !first && stars > bestBefore;
        ribbon?.Owner.SetActive(false);
        ribbonClock = -1f;
    }

    /// <summary>The stars have all landed: the ribbon pops on, if they beat the best before.</summary>
    public void Reveal()
    {
        if (!Improved || ribbon == null) return;
        ribbon.Owner.SetActive(true);
        ribbon.Scale = Vector2.Zero;
        ribbonClock = 0f;
    }

    protected override void LateFrame()
    {
        float dt = GameTime.UnscaledDeltaTime;
        if (countClock >= 0f)
        {
            countClock += dt;
            float t = Math.Clamp((countClock - CountDelay) / CountSeconds, 0f, 1f);
            CountTo((int)MathF.Round(collected * t));
            if (t >= 1f) countClock = -1f;
        }
        if (ribbonClock >= 0f && ribbon != null)
        {
            ribbonClock += dt;
            ribbon.Scale = new Vector2(Pop(ribbonClock / RibbonPopSeconds));
            if (ribbonClock >= RibbonPopSeconds) ribbonClock = -1f;
        }
    }

    private void CountTo(int value)
    {
        if (value == shown) return;
        shown = value;
        coinCount?.SetFraction(value, all);
        int lit = all > 0 ? value * icons / all : 0;
        for (int i = 0; i < icons; i++) coins[i].Color = i < lit ? litColour : unlitColour;
    }

    private void Paint(Image star, bool lit)
    {
        star.Sprite = lit ? litStar : unlitStar;
        star.Color = lit ? litColour : unlitColour;
    }

    /// <summary>Grows past full size in the first part of the pop and settles back to it.</summary>
    private static float Pop(float t)
    {
        const float peakAt = 0.6f;
        if (t >= 1f) return 1f;
        if (t < peakAt) return RibbonOvershoot * MathF.Sin(t / peakAt * MathF.PI * 0.5f);
        return RibbonOvershoot + (1f - RibbonOvershoot) * (t - peakAt) / (1f - peakAt);
    }
}
