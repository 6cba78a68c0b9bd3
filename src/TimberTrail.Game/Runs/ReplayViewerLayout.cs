using System.Numerics;

namespace TimberTrail.Game.Runs;

/// <summary>
/// Where the viewer's controls stand on a screen: a row of buttons and the scrub bar across the bottom, laid out at
/// 1280×720 and scaled to the screen, so the window draws them and the viewer hits them in the same place.
/// </summary>
public readonly struct ReplayViewerLayout
{
    public const int ButtonCount = 8;
    private const float DesignHeight = 720f;
    private const float Margin = 24f, ButtonSize = 56f, Gap = 10f, BarHeight = 18f, StripHeight = 120f;

    public ReplayViewerLayout(int width, int height)
    {
        Width = width;
        Height = height;
        Scale = height / DesignHeight;
    }

    public int Width { get; }
    public int Height { get; }
    public float Scale { get; }

    /// <summary>The dark strip the controls stand on.</summary>
    public (Vector2 min, Vector2 size) Strip => (new Vector2(0f, Height - StripHeight * Scale), new Vector2(Width, StripHeight * Scale));

    public (Vector2 min, Vector2 size) Bar => (new Vector2(Margin * Scale, Height - (Margin + BarHeight) * Scale),
        new Vector2(Width - 2f * Margin * Scale, BarHeight * Scale));

    /// <summary>Button <paramref name="index"/> of the row (0 is play), square, above the bar.</summary>
    public (Vector2 min, Vector2 size) Button(int index) =>
        (new Vector2((Margin + index * (ButtonSize + Gap)) * Scale, Height - (Margin + BarHeight + Gap + ButtonSize) * Scale), new Vector2(ButtonSize * Scale));

    public bool OnBar(Vector2 at)
    {
        var (min, size) = Bar;
        // A finger needs more than the bar's own height to hit it.
        float slack = Gap * Scale;
        return at.X >= min.X && at.X <= min.X + size.X && at.Y >= min.Y - slack && at.Y <= min.Y + size.Y + slack;
    }

    public int FrameAt(float x, int frames)
    {
        var (min, size) = Bar;
        return (int)MathF.Round(Math.Clamp((x - min.X) / size.X, 0f, 1f) * frames);
    }

    public ReplayViewerButton ButtonAt(Vector2 at)
    {
        for (int i = 0; i < ButtonCount; i++)
        {
            var (min, size) = Button(i);
            if (at.X >= min.X && at.X <= min.X + size.X && at.Y >= min.Y && at.Y <= min.Y + size.Y) return ReplayViewerButton.Play + i;
        }
        return ReplayViewerButton.None;
    }
}
