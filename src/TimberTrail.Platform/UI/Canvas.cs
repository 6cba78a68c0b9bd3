using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.UI;

/// <summary>
/// The root of a screen-space UI tree. The layout is designed at 1280×720 and scaled by the smaller of the two
/// screen ratios, so the whole design always fits; the spare room on the longer side goes to the anchors. The
/// player's UI scale multiplies that, but never so far that the canvas becomes smaller than
/// <see cref="MinimumSize"/>, the least room the game's screens are laid out to fit: below 100 % everything
/// shrinks, above it everything grows until that room is reached, so nothing is ever pushed off the screen or onto
/// its neighbour.
/// </summary>
public sealed class Canvas : Script
{
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    internal static readonly List<Canvas> Live = new();

    /// <summary>The screen in pixels: one size for the world and the UI, set by the window (or --size headless).</summary>
    public static Vector2 ScreenSize => new(Rendering.Screen.Width, Rendering.Screen.Height);

    public const float MinUiScale = 0.75f;
    public const float MaxUiScale = 2f;

    private static float _uiScale = 1f;

    /// <summary>The player's UI scale, 0.75 to 2 (what is asked; <see cref="ScaleFactor"/> says what fits).</summary>
    public static float UiScale
    {
        get => _uiScale;
        set => _uiScale = float.IsNaN(value) ? 1f : Math.Clamp(value, MinUiScale, MaxUiScale);
    }

    /// <summary>Screen pixels per layout unit at 100 %: the design just fits.</summary>
    public static float FitFactor => MathF.Min(ScreenSize.X / ReferenceResolution.X, ScreenSize.Y / ReferenceResolution.Y);

    /// <summary>The least canvas, in layout units, every screen still fits in; the game says how tightly its screens pack.</summary>
    public static Vector2 MinimumSize { get; set; } = ReferenceResolution;

    /// <summary>Screen pixels per layout unit: the fit times the UI scale, up to the largest that leaves <see cref="MinimumSize"/> on screen.</summary>
    public static float ScaleFactor => ScaleFor(MinimumSize);

    /// <summary>
    /// This canvas's own least room, when its content packs tighter than the screens' (a HUD of a few corner pieces
    /// can grow further than a full board); null for <see cref="MinimumSize"/>.
    /// </summary>
    public Vector2? OwnMinimumSize { get; set; }

    /// <summary>Screen pixels per layout unit on this canvas.</summary>
    public float Scale => OwnMinimumSize is Vector2 own ? ScaleFor(own) : ScaleFactor;

    /// <summary>This canvas in layout units.</summary>
    public Vector2 LayoutSize => ScreenSize / Scale;

    internal Matrix3x2 Root => Matrix3x2.CreateScale(Scale);

    /// <summary>Screen pixels per layout unit for what is laid out to fit <paramref name="minimum"/>: the fit times the UI scale, never below the fit.</summary>
    public static float ScaleFor(Vector2 minimum)
    {
        var screen = ScreenSize;
        float fit = FitFactor;
        float largest = MathF.Min(screen.X / minimum.X, screen.Y / minimum.Y);
        return MathF.Min(fit * _uiScale, MathF.Max(fit, largest));
    }

    /// <summary>100 % and the design's own room; for tests, which share the process.</summary>
    public static void ResetScale()
    {
        _uiScale = 1f;
        MinimumSize = ReferenceResolution;
    }

    /// <summary>The canvas in layout units: 1280×720 at 16:9, wider or taller otherwise.</summary>
    public static Vector2 Size => ScreenSize / ScaleFactor;

    internal static Matrix3x2 RootMatrix => Matrix3x2.CreateScale(ScaleFactor);

    /// <summary>Higher orders draw on top and are hit first.</summary>
    public int SortOrder { get; set; }

    protected override void Activated()
    {
        if (!Live.Contains(this)) Live.Add(this);
    }

    protected override void Deactivated() => Live.Remove(this);

    protected override void Destroyed() => Live.Remove(this);

    /// <summary>Live canvases by sort order, stable; an insertion sort, as the list is tiny and nearly always sorted.</summary>
    internal static void SortLive()
    {
        for (int i = 1; i < Live.Count; i++)
        {
            var c = Live[i];
            int j = i - 1;
            while (j >= 0 && Live[j].SortOrder > c.SortOrder)
            {
                Live[j + 1] = Live[j];
                j--;
            }
            Live[j + 1] = c;
        }
    }
}
