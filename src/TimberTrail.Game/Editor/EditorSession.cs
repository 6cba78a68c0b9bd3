using System.Numerics;

namespace TimberTrail.Game.Editor;

/// <summary>
/// What the editor keeps across scene loads, as the game keeps its current level in statics: the level being edited,
/// where the camera looks and how near, and whether a play-test is running. A play-test and the return from it both
/// reload the scene; nothing here is rebuilt by that.
/// </summary>
public static class EditorSession
{
    public static LevelEditor? Editor { get; set; }

    /// <summary>The point of the running plane the camera looks at, and how far in front of it the camera stands.</summary>
    public static Vector2 Look { get; set; } = new(10f, 2f);
    public static float Distance { get; set; } = EditorCamera.DefaultDistance;

    /// <summary>The level number a play-test plays as: it sets the running speed, as the level's own number does in the game.</summary>
    public static int PlayAs { get; set; } = 2;

    /// <summary>The keys no button shows, at the foot of the field panel.</summary>
    public static readonly string[] Keys =
    [
        "Space: play; M: play from the middle; Esc: back",
        "Ctrl+Z, Ctrl+Y: undo, redo; Ctrl+S: save",
        "Ctrl+C, Ctrl+V: copy, paste the level's code",
        "Delete: delete; Shift: place off the grid",
        "right button: pan; wheel: zoom; arrows: pan",
    ];

    /// <summary>What the editor says on the toolbar: saved, copied, refused.</summary>
    public static string Status { get; set; } = "";

    public static void Open(LevelEditor editor, int playAs)
    {
        Editor = editor;
        PlayAs = playAs;
        var start = editor.Marker(EditorMarker.Start);
        // The start stands just right of the palette, the level ahead of it in view.
        Look = new Vector2(start.X + 7f, start.Y + 2f);
        Distance = EditorCamera.DefaultDistance;
        Status = "";
    }
}
