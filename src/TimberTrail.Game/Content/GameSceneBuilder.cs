using System.Numerics;
using TimberTrail.Game.Content.Characters;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Content.Road;
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Game.Content.World;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content;

/// <summary>
/// Builds the one scene of the game: the bus, the level controller, both cameras, both UI roots, the menus,
/// the menu world, 24 level groups (their contents are built when a group is first switched on, so a reload
/// stays cheap) and the characters.
/// </summary>
public sealed class GameSceneBuilder : ISceneBuilder
{
    public const string SceneName = "Game";
    public const int CharacterCount = 4;

    /// <summary>The camera sits this far in front of the running plane (art.md: about 14 units).</summary>
    private const float CameraDistance = 14f;

    public string Name => SceneName;

    public void Build(Scene scene)
    {
        BlobShadow.Ground = ShadowGround.Probe;
        CollisionLayers.Apply(scene.Physics.Layers);
        scene.Create("EventManager").AddScript<EventManager>();
        RoadKit.Build(scene);

        var camMenu = CreateCamera(scene, "MenuCamera", new Vector3(0f, 3f, LevelController.zPos - CameraDistance));
        var camGame = CreateCamera(scene, "GameCamera", new Vector3(3f, 2.5f, LevelController.zPos - CameraDistance));
        camGame.AddScript<CameraControl>();

        var menuUI = scene.Create("MenuUI", active: false);
        var gameUI = scene.Create("GameUI", active: false);
        var levelSign = scene.Create("LevelSign", gameUI, active: false).AddScript<Text>();
        var gameOverMenu = scene.Create("GameOverMenu", gameUI, active: false).AddScript<GameOverMenu>();
        var levelCompletedMenu = scene.Create("LevelCompletedMenu", gameUI, active: false).AddScript<LevelCompletedMenu>();

        var world = scene.Create("World");
        Landscape.Build(scene, world);
        var levels = new SceneObject[LevelController.LastLevel + 1];
        levels[0] = scene.Create("MenuWorld", world, active: false);
        for (int n = 1; n <= LevelController.LastLevel; n++)
        {
            levels[n] = scene.Create($"Level {n}", world, active: false);
            levels[n].AddScript(new LevelGroup { level = n });
        }

        var characters = new SceneObject[CharacterCount];
        var characterRoot = scene.Create("Characters");
        for (int i = 0; i < CharacterCount; i++)
        {
            // One look for now; the selectable looks come with the ragdoll.
            var c = RunnerCharacter.Build($"Character {i}", HumanoidLook.Runner, GameSounds.Instance.RunningSteps);
            c.SetActive(false);
            c.LocalPosition = new Vector3(0f, 1f, LevelController.zPos);
            scene.Add(c, characterRoot);
            characters[i] = c;
        }

        scene.Create("LevelController").AddScript(new LevelController
        {
            levels = levels,
            levelSign = levelSign,
            characters = characters,
            camMenu = camMenu,
            camGame = camGame,
            gameUI = gameUI,
            menuUI = menuUI,
            gameOverMenu = gameOverMenu,
            levelCompletedMenu = levelCompletedMenu,
        });
    }

    private static SceneObject CreateCamera(Scene scene, string name, Vector3 position)
    {
        var cam = scene.Create(name, active: false);
        cam.Tag = Tags.MainCamera;
        cam.LocalPosition = position;
        cam.AddScript<Camera>();
        return cam;
    }
}
