using Raylib_cs;
using TimberTrail.Game.Editor;

namespace TimberTrail.Window;

/// <summary>Gives the editor's code buttons the desktop's clipboard once a window is open.</summary>
internal static class RaylibClipboard
{
    public static void Attach()
    {
        EditorClipboard.Read = () => Raylib.GetClipboardText_() ?? "";
        EditorClipboard.Write = Raylib.SetClipboardText;
    }
}
