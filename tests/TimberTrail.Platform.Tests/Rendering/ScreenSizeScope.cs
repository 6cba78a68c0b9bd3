using TimberTrail.Platform.Rendering;

namespace TimberTrail.Platform.Tests.Rendering;

/// <summary>Sets the screen size for one test and puts the virtual screen back afterwards.</summary>
public sealed class ScreenSizeScope : IDisposable
{
    public ScreenSizeScope(int width, int height) => Screen.SetSize(width, height);
    public void Dispose() => Screen.Reset();
}
