using System.Numerics;
using TimberTrail.Demos.Animation;
using TimberTrail.Demos.Road;
using TimberTrail.Game.Content.Characters;
using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Demos.Characters;

/// <summary>
/// The four characters side by side on the proving ground's first cliff, each running on the spot at its own stride,
/// seen from where the game's camera sees the runner, so their looks are judged at the size a player meets them.
/// Each is named by its number on the command line and its name. Above them, in the sky, the same four stand twice as
/// close and turned half towards the camera: the closer look at their faces, hands and clothes.
/// </summary>
public sealed class CharactersDemo : ISceneBuilder
{
    public const float Spacing = 3f;

    /// <summary>The camera's height over the cliff; the game's camera rides this far above the runner's feet.</summary>
    private const float EyeHeight = 1.5f;

    /// <summary>The closer row: how far in front of the camera, how high and how far apart its four stand.</summary>
    private const float CloseDistance = 7f, CloseHeight = 1.95f, CloseSpacing = 2.2f;

    /// <summary>Turned on from facing the run towards the camera, so the face shows whole.</summary>
    private static readonly Quaternion HalfToCamera = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.75f);

    private static float Z => LevelController.zPos;

    public string Name => "CharactersDemo";

    /// <summary>Where character <paramref name="index"/> stands, left to right in the order of the character select.</summary>
    public static Vector3 Spot(int index) => new((index - (CharacterRoster.All.Count - 1) * 0.5f) * Spacing, 0f, Z);

    public void Build(Scene scene)
    {
        RoadDemoScenery.Build(scene, Z);
        var camera = CameraKit.Create(scene, "Main Camera", new Vector3(0f, EyeHeight, Z + RunnerCharacter.CameraOffset.Z));
        camera.GetComponent<Camera>()!.FieldOfView = 40f;

        var canvas = UiFactory.Canvas(scene, "Demo canvas").Owner;
        float closeZ = Z + RunnerCharacter.CameraOffset.Z + CloseDistance;
        for (int i = 0; i < CharacterRoster.All.Count; i++)
        {
            var look = CharacterRoster.All[i];
            var root = Runner(scene, look, look.Name, Spot(i), RunnerCharacter.FacingRun);
            root.AddScript(new BlobShadow { Radius = 0.45f, Opacity = 0.45f });
            AnimationDemoCanvas.Label(scene, canvas, $"{i} {look.Name}", root, new Vector3(0f, -0.45f, 0f));
            float closeX = (i - (CharacterRoster.All.Count - 1) * 0.5f) * CloseSpacing;
            Runner(scene, look, look.Name + " close", new Vector3(closeX, CloseHeight, closeZ), HalfToCamera);
        }
    }

    private static SceneObject Runner(Scene scene, CharacterLook look, string name, Vector3 at, Quaternion facing)
    {
        var root = scene.Create(name);
        root.LocalPosition = at;
        root.LocalRotation = facing;
        HumanoidRig.Build(root, look.Body);
        var animator = root.AddScript(new Animator { Controller = HumanoidControllers.Runner, ApplyRootMotion = false, Speed = look.AnimMulti });
        animator.SetTrigger("run");
        return root;
    }
}
