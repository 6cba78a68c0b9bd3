using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Input;

namespace TimberTrail.Platform.UI;

/// <summary>Routes the pointer to the screen-space UI before the game sees it.</summary>
public sealed class UiSystem
{
    internal void Route(Scene scene, InputSystem input)
    {
        _ = scene;
        _ = input;
    }
}
