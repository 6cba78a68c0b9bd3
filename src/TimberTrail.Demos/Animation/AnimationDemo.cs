using System.Numerics;
using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Content.Rigs;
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

    /// <summary>Shadow sizes by animal, in the order of <see cref="QuadrupedKind"/>.</summary>
    private static readonly float[] AnimalShadow = [1.0f, 0.7f, 0.6f, 0.5f, 0.65f, 0.35f];

    /// <summary>How high above each animal's feet its caption sits.</summary>
    private static readonly float[] AnimalHeight = [2.0f, 1.6f, 1.3f, 1.2f, 2.5f, 1.3f];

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
        for (int i = 0; i < 6; i++)
        {
            var kind = (QuadrupedKind)i;
            var animal = Place(scene, kind.ToString(), new Vector3(-7.6f + AnimalSpacing * i, 0f, AnimalsZ), RigMath.Yaw(90f), AnimalShadow[i]);
            director.Animals.Add(QuadrupedAnimation.Build(animal, kind));
            AnimationDemoCanvas.Label(scene, canvas, kind.ToString(), animal, new Vector3(0f, AnimalHeight[i], 0f));
        }

        var crow = Place(scene, "Crow", new Vector3(-1.5f, 3.9f, 3f), RigMath.Yaw(90f), 0.4f);
        crow.GetComponent<BlobShadow>()!.FadeHeight = 9f;
        BirdRig.Build(crow);
        director.Crow = BirdClips.AddTo(crow, BirdClips.CrowFlap.Name);
        crow.AddScript<AnimationDemoCrowFlight>();
        AnimationDemoCanvas.Label(scene, canvas, "Crow", crow, new Vector3(0f, 0.5f, 0f));

        // The shark's caption sits in the water's front wall, the dolphin's in the air above its stretch, so the two
        // never cover each other as they pass.
        director.Shark = Swimmer(scene, canvas, SwimmerKind.Shark, new Vector3(6.6f, WaterLevel - 0.5f, 0.4f), 0f, AnimationDemoScenery.FrontZ - 0.4f, WaterLevel - 0.35f);
        director.Dolphin = Swimmer(scene, canvas, SwimmerKind.Dolphin, new Vector3(7.6f, WaterLevel - 0.45f, 2.4f), MathF.PI, 0f, WaterLevel + 2.4f);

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

    private static ClipPlayer Swimmer(Scene scene, SceneObject canvas, SwimmerKind kind, Vector3 centre, float phase, float labelDepth, float labelY)
    {
        var root = Place(scene, kind.ToString(), centre, Quaternion.Identity, 0.6f);
        SwimmerRig.Build(root, kind);
        var player = SwimmerClips.AddTo(root, kind);
        var swim = root.AddScript<AnimationDemoSwimmer>();
        swim.Centre = centre;
        swim.Phase = phase;
        AnimationDemoCanvas.Label(scene, canvas, kind.ToString(), root, new Vector3(0f, 0f, labelDepth), labelY);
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
