using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Window;

/// <summary>The window's frame: the world first, the screen-space UI on top.</summary>
internal sealed class LayeredRenderer(params IRenderer[] layers) : IRenderer
{
    public void Render(Scene scene)
    {
        foreach (var layer in layers) layer.Render(scene);
    }
}
