using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.UI;

/// <summary>Draws the screen-space UI over the 3D frame.</summary>
internal sealed class RaylibUiRenderer : IRenderer, IDisposable
{
    public void Render(Scene scene) { }

    public void Dispose() { }
}
