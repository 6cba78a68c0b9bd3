using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Editor;

/// <summary>The line that says what the last action did, and what the level is called and whether it is saved.</summary>
public sealed class EditorStatus : Script
{
    public Text words = null!;
    private string shown = "";
    private int shownVersion = -1;

    protected override void Frame()
    {
        if (EditorSession.Editor is not { } editor) return;
        if (ReferenceEquals(shown, EditorSession.Status) && shownVersion == editor.Version) return;
        shown = EditorSession.Status;
        shownVersion = editor.Version;
        var file = editor.Path != null ? System.IO.Path.GetFileName(editor.Path) : "new level";
        words.Value = (editor.Dirty ? file + " (changed)" : file) + (shown.Length > 0 ? " - " + shown : "");
    }
}
