using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Menu;

/// <summary>
/// The menu's one celebration of the whole game: the first time it opens with three stars on every level, a banner
/// pops in over it with the confetti and the cheer, stays a few seconds and fades. It is kept as celebrated once it
/// shows, so a later visit has only the board's mark. A player who moves on to another screen sees it fade at once,
/// so it never hides the board. Reduced motion brings the banner in at its size, without the bounce or the paper.
/// </summary>
public sealed class AllStarsCelebration : Script
{
    /// <summary>Real seconds from the menu's load: its signs are in by then.</summary>
    public const float Delay = 1.2f;
    public const float ShowSeconds = 5f;
    public const float PopSeconds = 0.5f;
    public const float FadeSeconds = 0.6f;
    /// <summary>The banner's size as it starts to pop; it swells past its own before it settles.</summary>
    public const float PopFrom = 0.4f, Overshoot = 1.12f;

    public RectTransform? banner;
    public ConfettiBurst? confetti;

    private float clock = -1f;
    private MenuUIManager? menu;

    /// <summary>From the menu's load until the banner has faded, when this visit celebrates.</summary>
    public bool Pending => clock >= 0f;

    protected override void FirstFrame()
    {
        banner?.Owner.SetActive(false);
        menu = Scene?.FindFirst<MenuUIManager>();
        if (!SettingsStore.AllStarsCelebrated && StarTotal.AllEarned) clock = 0f;
    }

    protected override void LateFrame()
    {
        if (clock < 0f || banner == null) return;
        bool starting = clock < Delay;
        clock += GameTime.UnscaledDeltaTime;
        if (clock < Delay) return;
        if (starting) Begin(banner);
        if (menu != null && menu.Screen != MenuScreen.Main) clock = MathF.Max(clock, Delay + ShowSeconds - FadeSeconds);
        float t = clock - Delay;
        float size = SettingsStore.ReducedMotion ? 1f : Pop(MathF.Min(1f, t / PopSeconds));
        banner.Scale = new Vector2(size);
        banner.Alpha = Math.Clamp((ShowSeconds - t) / FadeSeconds, 0f, 1f);
        if (t < ShowSeconds) return;
        banner.Owner.SetActive(false);
        clock = -1f;
    }

    private void Begin(RectTransform shown)
    {
        SettingsStore.AllStarsCelebrated = true;
        shown.Owner.SetActive(true);
        confetti?.Burst();
    }

    /// <summary>Up past full size in the first two thirds, back to it in the last.</summary>
    private static float Pop(float u) => u < 2f / 3f
        ? PopFrom + (Overshoot - PopFrom) * SmoothStep(u * 1.5f)
        : Overshoot + (1f - Overshoot) * SmoothStep((u - 2f / 3f) * 3f);

    private static float SmoothStep(float u) => u * u * (3f - 2f * u);
}
