using System.Numerics;
using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Hazards;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Demos.Animation;

/// <summary>
/// Every rig and menu animation on one stage: the runner running to and fro along a meadow, the six ground animals
/// behind it, a crow looping overhead, a shark and a dolphin leaping in the river on the right, and a row of menu
/// panels along the top, each thing named by a caption.
/// </summary>
public sealed class AnimationDemo : ISceneBuilder
{
    public const float RunFrom = -5.4f, RunTo = 1.8f, RunZ = -1.2f;
    public const float BankX = 3.6f, FarBankX = 11.5f, WaterLevel = -0.45f;
    public const float AnimalsZ = 2.6f, AnimalSpacing = 2.0f;

    /// <summary>The ground animals from left to right, each with how high above its feet its caption sits.</summary>
    private static readonly (AnimalKind Kind, float Caption)[] Animals =
    [
        (BearKind.Instance, 2.0f),
        (WolfKind.Instance, 1.6f),
        (PigKind.Instance, 1.3f),
        (FoxKind.Instance, 1.2f),
        (DeerKind.Instance, 2.5f),
        (RabbitKind.Instance, 1.3f),
    ];

    public string Name => "AnimationDemo";

    public void Build(Scene scene)
    {
        scene.Create("Ground").AddScript<AnimationDemoGround>();
        var camera = CameraKit.Create(scene, "Main Camera", new Vector3(0.8f, 2.3f, -14.5f));
        camera.LocalRotation = RigMath.Pitch(1.5f);
        camera.GetComponent<Camera>()!.FieldOfView = 40f;
        AnimationDemoScenery.Build(scene);

        var canvas = AnimationDemoCanvas.Build(scene);
        var director = scene.Create("Director").AddScript<AnimationDemoDirector>();
        director.Runner = Runner(scene, canvas);
        for (int i = 0; i < Animals.Length; i++)
        {
            var (kind, caption) = Animals[i];
            var animal = Place(scene, kind.Title, new Vector3(-7.6f + AnimalSpacing * i, 0f, AnimalsZ), RigMath.Yaw(90f), kind.Shadow);
            director.Animals.Add(kind.Look(animal));
            AnimationDemoCanvas.Label(scene, canvas, kind.Title, animal, new Vector3(0f, caption, 0f));
        }

        var crow = Place(scene, "Crow", new Vector3(-1.5f, 3.9f, 3f), RigMath.Yaw(90f), 0.4f);
        crow.GetComponent<BlobShadow>()!.FadeHeight = 9f;
        BirdRig.Build(crow);
        director.Crow = BirdClips.AddTo(crow, BirdClips.CrowFlap.Name);
        crow.AddScript<AnimationDemoCrowFlight>();
        AnimationDemoCanvas.Label(scene, canvas, "Crow", crow, new Vector3(0f, 0.5f, 0f));

        // The shark's caption sits in the water's front wall, the dolphin's in the air above its stretch, so the two
        // never cover each other as they pass.
        director.Shark = Swimmer(scene, canvas, SharkKind.Look, new Vector3(6.6f, WaterLevel - 0.5f, 0.4f), 0f, AnimationDemoScenery.FrontZ - 0.4f, WaterLevel - 0.35f);
        director.Dolphin = Swimmer(scene, canvas, DolphinKind.Look, new Vector3(7.6f, WaterLevel - 0.45f, 2.4f), MathF.PI, 0f, WaterLevel + 2.4f);

        AnimationDemoCanvas.BuildPanels(scene, canvas, director);
        scene.Create("Report").AddScript<AnimationDemoReport>().Director = director;
    }

    private static Animator Runner(Scene scene, SceneObject canvas)
    {
        var root = Place(scene, "Runner", new Vector3(RunFrom, 0f, RunZ), RigMath.Yaw(90f), 0.45f);
        HumanoidRig.Build(root, HumanoidLook.Runner);
        AnimationDemoCanvas.Label(scene, canvas, "Runner", root, new Vector3(0f, 0f, AnimationDemoScenery.FrontZ - RunZ), pinnedY: -0.3f);
        return root.AddScript(new Animator { Controller = HumanoidControllers.Runner });
    }

    private static ClipPlayer Swimmer(Scene scene, SceneObject canvas, SwimmerLook look, Vector3 centre, float phase, float labelDepth, float labelY)
    {
        var root = Place(scene, look.Name, centre, Quaternion.Identity, 0.6f);
        var player = look.Build(root);
        var swim = root.AddScript<AnimationDemoSwimmer>();
        swim.Centre = centre;
        swim.Phase = phase;
        AnimationDemoCanvas.Label(scene, canvas, look.Name, root, new Vector3(0f, 0f, labelDepth), labelY);
        return player;
    }

    /// <summary>A root object with a blob shadow under it.</summary>
    private static SceneObject Place(Scene scene, string name, Vector3 at, Quaternion facing, float shadow)
    {
        var root = scene.Create(name);
        root.LocalPosition = at;
        root.LocalRotation = facing;
        root.AddScript<BlobShadow>().Radius = shadow;
        return root;
    }
}
