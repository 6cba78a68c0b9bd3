using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Editor;

/// <summary>The editor's screen as one handle: its boards and the toolbar's buttons by their words, for bots and tests.</summary>
public sealed class EditorScreen : Script
{
    public static EditorScreen? Current => Scene.Active?.FindFirst<EditorScreen>();

    public EditorPalette Palette { get; init; } = null!;
    public EditorFieldPanel Fields { get; init; } = null!;
    public EditorProblemList Problems { get; init; } = null!;
    public EditorPointer Pointer { get; init; } = null!;
    public EditorCamera Camera { get; init; } = null!;
    public IReadOnlyDictionary<string, Button> Tools { get; init; } = null!;
}
