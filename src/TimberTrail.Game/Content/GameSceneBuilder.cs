using TimberTrail.Game.Content.Kits;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content;

/// <summary>
/// Builds the one scene of the game from one kit per subsystem, in the order their objects enter the scene.
/// A new subsystem is one more kit and one more line here.
/// </summary>
public sealed class GameSceneBuilder : ISceneBuilder
{
    public const string SceneName = "Game";

    public string Name => SceneName;

    public void Build(Scene scene)
    {
        // Every load draws from the seed afresh, so an attempt's run plays again the same from its file alone.
        GameRandom.Reseed(GameRandom.Seed);
        CoreKit.Build(scene);
        AudioKit.Build(scene);
        RoadKit.Build(scene);
        PrefabKit.Build(scene);
        HazardsKit.Build(scene);
        SpawnerKit.Build(scene);
        var cameras = CameraKit.Build(scene);
        var ui = UiRootsKit.Build(scene);
        CoinKit.Build(ui, cameras);
        var panels = PanelsKit.Build(scene, ui);
        MenuKit.Build(scene, ui, cameras, panels.AudioSettings);
        var levels = WorldKit.Build(scene);
        var characters = CharacterKit.Build(scene);
        LevelControllerKit.Build(scene, levels, characters, cameras, ui, panels);
        RunsKit.Build(scene);
    }
}
