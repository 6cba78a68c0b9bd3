using TimberTrail.Game.Content;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Editor;

/// <summary>The game's scene exactly as the game builds it, with one thing more: Esc goes back to the editor.</summary>
public sealed class PlayTestSceneBuilder : ISceneBuilder
{
    public const string SceneName = "PlayTest";

    public string Name => SceneName;

    public void Build(Scene scene)
    {
        new GameSceneBuilder().Build(scene);
        var editing = scene.Create("PlayTest");
        editing.AddScript<PlayTestReturn>();
        editing.AddScript<StrokeRecorder>();
    }
}
