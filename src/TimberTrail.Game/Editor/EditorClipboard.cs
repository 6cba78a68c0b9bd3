namespace TimberTrail.Game.Editor;

/// <summary>
/// Where "copy code" puts a level and "paste code" takes one from: the desktop's clipboard in the window, a text
/// of its own headless. What comes from it is only ever read as a level code, never run or taken for a path.
/// </summary>
public static class EditorClipboard
{
    private static string held = "";

    public static Func<string> Read { get; set; } = () => held;
    public static Action<string> Write { get; set; } = text => held = text;
}
