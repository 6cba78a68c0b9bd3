using TimberTrail.Platform.Host;

namespace TimberTrail.Game.Content;

/// <summary>The game has one scene, holding the menu and every level; it is build index 0.</summary>
public static class GameScenes
{
    public static SceneCatalog Catalog() => new(new GameSceneBuilder());
}
