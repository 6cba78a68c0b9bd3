using System.Numerics;
using TimberTrail.Demos.Animation;
using TimberTrail.Demos.Render;
using TimberTrail.Demos.Road;
using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Core;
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
    /// <summary>Where each ground animal stands along the cliff, in the order of <see cref="QuadrupedKind"/>.</summary>
    private static readonly float[] AnimalX = [22.9f, 25.2f, 27.0f, 28.5f, 30.0f, 31.4f];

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

        for (int i = 0; i < AnimalX.Length; i++)
        {
            var kind = (QuadrupedKind)i;
            var root = Place(scene, canvas, kind.ToString(), new Vector3(AnimalX[i], UpperTop, Z), 0.5f * AnimalTemplates.Size(kind));
            var animation = QuadrupedAnimation.Build(AnimalTemplates.Model(root, AnimalTemplates.Size(kind)), kind);
            Pose(animation, kind);
        }

        var crow = Place(scene, canvas, "Crow", new Vector3(33.4f, UpperTop + 2.3f, Z), 0.35f, labelBelow: false);
        var model = AnimalTemplates.Model(crow, BirdTemplates.ModelScale);
        BirdRig.Build(model);
        BirdClips.AddTo(model, BirdClips.CrowFlap.Name).SetSpeed(BirdClips.CrowFlap.Name, 0.4f);

        Swimmer(scene, canvas, SwimmerKind.Shark, 35.6f, SharkTemplates.ModelScale);
        Swimmer(scene, canvas, SwimmerKind.Dolphin, 38.2f, AnimalTemplates.DolphinScale);
    }

    /// <summary>The walkers walk on the spot; the rest stand in the idle their handlers start them in.</summary>
    private static void Pose(AnimatedComponent animation, QuadrupedKind kind)
    {
        bool walks = kind is QuadrupedKind.Wolf or QuadrupedKind.Pig or QuadrupedKind.Deer;
        if (animation is Animator animator && walks) animator.SetTrigger("walk");
        else if (animation is ClipPlayer player && walks) player.DefaultClip = QuadrupedClips.Walk.Name;
    }

    /// <summary>A swimmer just over the river's surface, so its whole shape shows above the water.</summary>
    private static void Swimmer(Scene scene, SceneObject canvas, SwimmerKind kind, float x, float scale)
    {
        var root = Place(scene, canvas, kind.ToString(), new Vector3(x, WaterLevel + 0.6f, Z), 0f, labelBelow: true, labelDrop: 0.75f);
        var model = AnimalTemplates.Model(root, scale);
        SwimmerRig.Build(model, kind);
        SwimmerClips.AddTo(model, kind);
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
