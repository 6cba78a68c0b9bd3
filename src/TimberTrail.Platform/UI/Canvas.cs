using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.UI;

/// <summary>
/// The root of a screen-space UI tree. The layout is designed at 1280×720 and scaled by the smaller of the two
/// screen ratios, so the whole design always fits; the spare room on the longer side goes to the anchors.
/// </summary>
public sealed class Canvas : Script
{
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    internal static readonly List<Canvas> Live = new();

    private static Vector2 _screenSize = ReferenceResolution;

    /// <summary>The screen in pixels; the window sets it every frame, headless runs keep the virtual 1280×720.</summary>
    public static Vector2 ScreenSize
    {
        get => _screenSize;
        set
        {
            if (!(value.X >= 1f && value.Y >= 1f)) throw new ArgumentOutOfRangeException(nameof(value), value, "The screen must be at least 1×1 pixels.");
            _screenSize = value;
        }
    }

    /// <summary>Screen pixels per layout unit.</summary>
    public static float ScaleFactor => MathF.Min(_screenSize.X / ReferenceResolution.X, _screenSize.Y / ReferenceResolution.Y);

    /// <summary>The canvas in layout units: 1280×720 at 16:9, wider or taller otherwise.</summary>
    public static Vector2 Size => _screenSize / ScaleFactor;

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
