using TimberTrail.Platform.Input;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Editor;

/// <summary>
/// The editor's keys: Ctrl+Z undo, Ctrl+Y (or Ctrl+Shift+Z) redo, Ctrl+S save, Ctrl+C and Ctrl+V the level's code,
/// Delete the selected entry, Space play from the start and M from the middle, Enter lays the clicked coins, Esc
/// stops what is under way, then lets go of the selection.
/// </summary>
public sealed class EditorKeys : Script
{
    public EditorPointer pointer = null!;

    protected override void Frame()
    {
        if (EditorSession.Editor is not { } editor) return;
        bool control = GameInput.GetKey(GameKey.Control);
        if (control)
        {
            if (GameInput.GetKeyDown(GameKey.Z)) { if (GameInput.GetKey(GameKey.Shift)) EditorActions.Redo(); else EditorActions.Undo(); }
            else if (GameInput.GetKeyDown(GameKey.Y)) EditorActions.Redo();
            else if (GameInput.GetKeyDown(GameKey.S)) EditorActions.Save();
            else if (GameInput.GetKeyDown(GameKey.C)) EditorActions.CopyCode();
            else if (GameInput.GetKeyDown(GameKey.V)) EditorActions.PasteCode();
            return;
        }
        if (GameInput.GetKeyDown(GameKey.Delete) || GameInput.GetKeyDown(GameKey.Backspace)) EditorActions.Delete();
        else if (GameInput.GetKeyDown(GameKey.Space)) EditorActions.Play(fromMiddle: false);
        else if (GameInput.GetKeyDown(GameKey.M)) EditorActions.Play(fromMiddle: true);
        else if (GameInput.GetKeyDown(GameKey.Return)) pointer.FinishCoins();
        else if (GameInput.GetKeyDown(GameKey.Escape))
        {
            if (pointer.Placing != null || pointer.CoinPath != null) pointer.Cancel();
            else editor.Select(null);
        }
    }
}
