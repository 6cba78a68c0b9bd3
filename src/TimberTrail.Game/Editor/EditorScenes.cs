using TimberTrail.Platform.Host;

namespace TimberTrail.Game.Editor;

/// <summary>
/// The editor's two scenes: the editor itself (build index 0, so the game's "menu" from a play-test comes back to it)
/// and the game's own scene for the play-test.
/// </summary>
public static class EditorScenes
{
    public static SceneCatalog Catalog() => new(new EditorSceneBuilder(), new PlayTestSceneBuilder());
}
