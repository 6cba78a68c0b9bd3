using TimberTrail.Platform.Input;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Editor;

/// <summary>Esc in a play-test: back to the editor, where it was.</summary>
public sealed class PlayTestReturn : Script
{
    protected override void Frame()
    {
        if (GameInput.GetKeyDown(GameKey.Escape)) PlayTest.Return();
    }
}
