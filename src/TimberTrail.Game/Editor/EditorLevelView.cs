using TimberTrail.Game.Content.Levels;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Editor;

/// <summary>
/// The level as it will look, built by the game's own builders from the document being edited, and built again
/// whenever a change is done (a drag is rebuilt when it ends). A document the loader refuses leaves the last level
/// that loaded on view; the problem list says what is wrong.
/// </summary>
public sealed class EditorLevelView : Script
{
    private SceneObject? group;
    private LevelDocument? shown;

    /// <summary>Set while a drag is under way, so the level is not rebuilt under the pointer every frame.</summary>
    public bool Holding { get; set; }

    protected override void Frame()
    {
        if (EditorSession.Editor is not { } editor || Holding || ReferenceEquals(editor.Document, shown)) return;
        shown = editor.Document;
        var loaded = LevelLoader.Parse("level", editor.Document.ToBytes(), LevelKindRegistry.Default);
        if (loaded.Level is not { } level) return;
        if (group != null) Owner.Scene!.Destroy(group);
        group = Owner.Scene!.Create("Edited level", Owner);
        LevelBuilder.BuildEntries(level, group);
    }
}
