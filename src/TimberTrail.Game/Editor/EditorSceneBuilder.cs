using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Content.World;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Editor;

/// <summary>
/// The editor's scene: what the level's entries need to be built (the templates, the splashes, the spawner's tables),
/// the far hills, the level itself, the editor's camera and its boards. No runner, no level flow: nothing moves on
/// until a play-test.
/// </summary>
public sealed class EditorSceneBuilder : ISceneBuilder
{
    public const string SceneName = "Editor";

    public string Name => SceneName;

    public void Build(Scene scene)
    {
        CoreKit.Build(scene);
        AudioKit.Build(scene);
        PlayTest.Restore();
        PrefabKit.Build(scene);
        HazardsKit.Build(scene);
        SpawnerKit.Build(scene);
        var world = scene.Create("World");
        Backdrop.Build(scene, LevelController.zPos, -40f, Content.LevelGroup.PlayAreaRight, world);
        world.AddScript<EditorLevelView>();
        var camera = CameraKit.Create(scene, "EditorCamera", System.Numerics.Vector3.Zero);
        camera.GetComponent<Platform.Rendering.Camera>()!.Far = 600f;
        camera.AddScript<EditorCamera>();
        EditorBoards.Build(scene, camera.GetComponent<EditorCamera>()!, world.GetComponent<EditorLevelView>()!);
    }
}
