using TimberTrail.Platform.Scenes;
namespace TimberTrail.Platform.Rendering;

/// <summary>Draws a frame of the scene; only the window build has a real one.</summary>
public interface IRenderer
{
    void Render(Scene scene);
}
