namespace TimberTrail.Platform.Rendering;

/// <summary>
/// The size of the screen in pixels. Headless runs keep the fixed virtual 1280×720 so they repeat exactly;
/// the window host sets the real size every frame.
/// </summary>
public static class Screen
{
    public const int VirtualWidth = 1280;
    public const int VirtualHeight = 720;

    public static int Width { get; private set; } = VirtualWidth;
    public static int Height { get; private set; } = VirtualHeight;
    public static float Aspect => Width / (float)Height;

    public static void SetSize(int width, int height)
    {
        // A minimised window reports 0×0; keep the last real size rather than divide by zero.
        if (width <= 0 || height <= 0) return;
        Width = width;
        Height = height;
    }

    /// <summary>Back to the virtual screen, windowed; for tests, which share the process.</summary>
    public static void Reset()
    {
        (Width, Height) = (VirtualWidth, VirtualHeight);
        DisplayMode.Reset();
    }
}
