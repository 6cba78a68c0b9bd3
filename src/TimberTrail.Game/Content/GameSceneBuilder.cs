using System.Numerics;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content;

/// <summary>Builds the one scene of the game.</summary>
public sealed class GameSceneBuilder : ISceneBuilder
{
    public const string SceneName = "Game";

    public string Name => SceneName;

    public void Build(Scene scene)
    {
        var cam = scene.Create("Main Camera");
        cam.Tag = Tags.MainCamera;
        cam.LocalPosition = new Vector3(0, 3f, -14f);
        cam.AddScript<Camera>();
    }
}
