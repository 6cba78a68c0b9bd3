using System.Numerics;
using TimberTrail.Demos.Animation;
using TimberTrail.Demos.Render;
using TimberTrail.Demos.Road;
using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Core;
using TimberTrail.Game.Hazards;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;
using static TimberTrail.Demos.Road.RoadDemo;

namespace TimberTrail.Demos.Creatures;

/// <summary>
/// The model sheet of the creatures: the six ground animals in a row on the proving ground's upper cliff, the crow
/// flapping over them and the shark and the dolphin at the river beyond, each at the size the game places it, facing
/// the oncoming runner and seen from where the game's camera sees the run, so a look is judged as a player meets it; the frame meter runs.
/// </summary>
public sealed class CreaturesDemo : ISceneBuilder
{
    /// <summary>Where each ground animal stands along the cliff, and whether it walks on the spot there.</summary>
    private static readonly (AnimalKind Kind, float X, bool Walks)[] Animals =
    [
        (BearKind.Instance, 22.9f, false),
        (WolfKind.Instance, 25.2f, true),
        (PigKind.Instance, 27.0f, true),
        (FoxKind.Instance, 28.5f, false),
        (DeerKind.Instance, 30.0f, true),
        (RabbitKind.Instance, 31.4f, false),
    ];

    /// <summary>The game's camera rides this far above the runner's feet.</summary>
    private const float EyeHeight = 1.5f;

    private const float CameraX = 30.2f;

    private static float Z => LevelController.zPos;

    public string Name => "CreaturesDemo";

    public void Build(Scene scene)
    {
        RoadDemoScenery.Build(scene, Z);
        var camera = CameraKit.Create(scene, "Main Camera", new Vector3(CameraX, UpperTop + EyeHeight, Z - 14f));
        camera.GetComponent<Camera>()!.FieldOfView = 40f;
        // Every creature in view at once: the bench reads the drawing cost of the whole cast from this meter.
        camera.AddScript<RenderDemoFrameMeter>();
        var canvas = UiFactory.Canvas(scene, "Demo canvas").Owner;

        foreach (var (kind, x, walks) in Animals)
        {
            var root = Place(scene, canvas, kind.Title, new Vector3(x, UpperTop, Z), 0.5f * kind.Size);
            Pose(kind.Look(CreatureKind.Model(root, kind.Size)), walks);
        }

        var crow = Place(scene, canvas, "Crow", new Vector3(33.4f, UpperTop + 2.3f, Z), 0.35f, labelBelow: false);
        var model = CreatureKind.Model(crow, BirdKind.ModelScale);
        BirdRig.Build(model);
        BirdClips.AddTo(model, BirdClips.CrowFlap.Name).SetSpeed(BirdClips.CrowFlap.Name, 0.4f);

        Swimmer(scene, canvas, SharkKind.Look, 35.6f, SharkKind.ModelScale);
        Swimmer(scene, canvas, DolphinKind.Look, 38.2f, DolphinKind.ModelScale);
    }

    /// <summary>The walkers walk on the spot; the rest stand in the idle their handlers start them in.</summary>
    private static void Pose(AnimatedComponent animation, bool walks)
    {
        if (animation is Animator animator && walks) animator.SetTrigger("walk");
        else if (animation is ClipPlayer player && walks) player.DefaultClip = QuadrupedClips.Walk.Name;
    }

    /// <summary>A swimmer just over the river's surface, so its whole shape shows above the water.</summary>
    private static void Swimmer(Scene scene, SceneObject canvas, SwimmerLook look, float x, float scale)
    {
        var root = Place(scene, canvas, look.Name, new Vector3(x, WaterLevel + 0.6f, Z), 0f, labelBelow: true, labelDrop: 0.75f);
        look.Build(CreatureKind.Model(root, scale));
    }

    /// <summary>A creature's root, its shadow (none for a swimmer) and its name under or over it.</summary>
    private static SceneObject Place(Scene scene, SceneObject canvas, string name, Vector3 at, float shadow, bool labelBelow = true, float labelDrop = 0.35f)
    {
        var root = scene.Create(name);
        root.LocalPosition = at;
        if (shadow > 0f) root.AddScript(new BlobShadow { Radius = shadow, Opacity = 0.6f, FadeHeight = 9f });
        AnimationDemoCanvas.Label(scene, canvas, name, root, new Vector3(0f, labelBelow ? -labelDrop : 0.9f, 0f));
        return root;
    }
}
