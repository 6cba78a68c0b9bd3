/*
 * Assembles the whole stage in one pass and leaves the motion to the director. Build creates the
 * director before the rigs, so each animator or clip player can go straight into its fields and
 * lists as it is made. The director uses them without checks from its first frame, so all must be
 * set by the end of Build. Place puts each actor at its mark, and the private helpers add rig and
 * animation on top.
 */
using System.Numerics;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Content.UiAnimations;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Demos;

/// <summary>
/// Every rig and menu animation on one stage: the runner on a ground strip in front, the six ground animals behind
/// it, a crow above, a shark and a dolphin in the water on the right, and a row of menu panels at the top.
/// </summary>
public sealed class AnimationDemo : ISceneBuilder
{
    /// <summary>
    /// Shared with the director: the runner is built at RunFrom, runs until its x reaches RunTo,
    /// then is put back at RunFrom. Moving either mark means checking that the ground strip still
    /// reaches under both.
    /// </summary>
    public const float RunFrom = -8f, RunTo = 5f;

    public string Name => "AnimationDemo";

    public void Build(Scene scene)
    {
        var camera = scene.Create("Main Camera");
        camera.Tag = Tags.MainCamera;
        camera.LocalPosition = new Vector3(0f, 3.2f, -15f);
        camera.AddScript<Camera>();

        var director = scene.Create("Director").AddScript<AnimationDemoDirector>();
        director.Runner = Runner(scene);
        // The loop index is cast straight to the enum, so the kinds must keep the values 0 to 5.
        // They stand 3 units apart, from x = -7.5 to x = 7.5. Build may return an Animator or a
        // ClipPlayer, which is why the director tests the type of each.
        for (int i = 0; i < 6; i++)
        {
            var kind = (QuadrupedKind)i;
            var animal = Place(scene, kind.ToString(), new Vector3(-7.5f + 3f * i, 0f, 5f), RigMath.Yaw(90f));
            director.Animals.Add(QuadrupedAnimation.Build(animal, kind));
        }

        var crow = Place(scene, "Crow", new Vector3(-2f, 5.2f, 2f), RigMath.Yaw(90f));
        BirdRig.Build(crow);
        director.Crow = BirdClips.AddTo(crow, BirdClips.CrowFlap.Name);

        director.Shark = Swimmer(scene, SwimmerKind.Shark, new Vector3(6.5f, -0.6f, 1.5f));
        director.Dolphin = Swimmer(scene, SwimmerKind.Dolphin, new Vector3(3.5f, -0.6f, 2.5f));

        string[] panels = ["show/hide", "play", "fadein/fadeout", "pause/unpause"];
        // Matched by index with the panel names above and with the director's PanelCycles. A panel
        // added or moved here needs the same change in both, or it is sent triggers meant for
        // another controller.
        AnimatorController[] controllers = [UiControllers.Panel(), UiControllers.Press("play"), UiControllers.Fader(false), UiControllers.PauseButton()];
        for (int i = 0; i < panels.Length; i++)
        {
            var panel = Place(scene, "Panel " + panels[i], new Vector3(-6f + 4f * i, 7f, 6f), Quaternion.Identity);
            RigBuilder.Build(PanelDefinition, panel);
            // Only the last panel, the pause button, gets the symbol counter, so the pause entry
            // has to stay at the end of the array.
            if (i == panels.Length - 1) director.PauseSymbol = panel.AddScript<AnimationDemoPauseSymbol>();
            director.Panels.Add(panel.AddScript(UiControllers.Animate(controllers[i])));
        }

        var report = scene.Create("Report").AddScript<AnimationDemoReport>();
        report.Director = director;
    }

    /// <summary>A flat wooden board standing in for a menu panel until the screen-space UI draws real ones.</summary>
    private static readonly RigDefinition PanelDefinition = new("Panel",
    [
        new RigBone("Board", null, Vector3.Zero,
            BodyParts.Box(new Vector3(2.6f, 1.4f, 0.1f), Vector3.Zero, System.Drawing.Color.FromArgb(150, 95, 50))),
    ]);

    /// <summary>
    /// The ground strip is made here too, but as an object of its own, so it stays put while the
    /// runner moves along it and is set back.
    /// </summary>
    private static Animator Runner(Scene scene)
    {
        var root = Place(scene, "Runner", new Vector3(RunFrom, 0f, 0f), RigMath.Yaw(90f));
        HumanoidRig.Build(root, HumanoidLook.Runner);
        var ground = scene.Create("Ground strip");
        RigBuilder.Build(GroundDefinition, ground);
        return root.AddScript(new Animator { Controller = HumanoidControllers.Runner });
    }

    /// <summary>
    /// Centred on x = -1.5 and 17 long, the strip spans -10 to 7, two units past each running mark.
    /// Centred half its height below zero, it has its top at y = 0, where the runner stands.
    /// </summary>
    private static readonly RigDefinition GroundDefinition = new("Ground",
    [
        new RigBone("Strip", null, new Vector3(-1.5f, -0.25f, 0f),
            BodyParts.Box(new Vector3(17f, 0.5f, 1.6f), Vector3.Zero, System.Drawing.Color.FromArgb(120, 190, 80))),
    ]);

    /// <summary>
    /// Swimmers are turned the opposite way from the runner and the ground animals. The returned
    /// clip player is what the director switches between swimming and leaping.
    /// </summary>
    private static ClipPlayer Swimmer(Scene scene, SwimmerKind kind, Vector3 at)
    {
        var root = Place(scene, kind.ToString(), at, RigMath.Yaw(-90f));
        SwimmerRig.Build(root, kind);
        return SwimmerClips.AddTo(root, kind);
    }

    /// <summary>A root object with a label floating above it.</summary>
    private static SceneObject Place(Scene scene, string name, Vector3 at, Quaternion facing)
    {
        var root = scene.Create(name);
        root.LocalPosition = at;
        root.LocalRotation = facing;
        // The label is a separate object in the scene, not a child of the actor. It neither turns
        // nor moves with it: the runner's label stays above the starting mark during a lap.
        var label = scene.Create(name + " label");
        label.LocalPosition = at + new Vector3(0f, 2.1f, 0f);
        label.AddScript(new Text { Value = name });
        return root;
    }
}
