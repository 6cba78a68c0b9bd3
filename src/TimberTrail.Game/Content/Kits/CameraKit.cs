using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Kits;

/// <summary>The menu camera, still over the menu world, and the game camera that follows the runner; both wait switched off.</summary>
public static class CameraKit
{
    /// <summary>The camera sits this far in front of the running plane (art.md: about 14 units).</summary>
    private const float CameraDistance = 14f;

    public static GameCameras Build(Scene scene)
    {
        var menu = Create(scene, "MenuCamera", new Vector3(0f, 3f, LevelController.zPos - CameraDistance), active: false);
        var game = Create(scene, "GameCamera", new Vector3(3f, 2.5f, LevelController.zPos - CameraDistance), active: false);
        game.AddScript<CameraControl>();
        return new GameCameras(menu, game);
    }

    /// <summary>A camera the renderer draws through: tagged main, at <paramref name="position"/>.</summary>
    public static SceneObject Create(Scene scene, string name, Vector3 position, bool active = true)
    {
        var cam = scene.Create(name, active: active);
        cam.Tag = Tags.MainCamera;
        cam.LocalPosition = position;
        cam.AddScript<Camera>();
        return cam;
    }
}
