/*
 * Builds 50 animated rigs in one scene and measures a single advance of that scene's animation.
 * Setup runs once, starts the clips and plays them past their beginning. Each measured call then
 * steps the same scene further, so poses carry over from one call to the next.
 */
using BenchmarkDotNet.Attributes;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Hazards;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Bench.Animation;

/// <summary>
/// One frame of the animation step with 50 rigs on stage (runners, every ground animal, crows and sharks), as a
/// busy level might have. Target: well under a millisecond and 0 bytes a frame.
/// </summary>
[MemoryDiagnoser]
public class RigAdvanceBenchmark
{
    private const float Frame = 1f / 60f;
    private static readonly AnimalKind[] Animals = [.. CreatureKinds.All.OfType<AnimalKind>()];

    private Scene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new Scene("Bench");
        for (int i = 0; i < 50; i++)
        {
            // Kept inactive until its rig and animation are attached, so activation meets a
            // finished object.
            var root = _scene.Create("Rig " + i, active: false);
            root.LocalPosition = new System.Numerics.Vector3(i, 0f, 0f);
            // Gives ten runners, ten crows, ten sharks and twenty ground animals, as remainders 3
            // and 4 both reach the default.
            switch (i % 5)
            {
                case 0:
                    HumanoidRig.Build(root, HumanoidLook.Runner);
                    root.AddScript(new Animator { Controller = HumanoidControllers.Runner }).SetTrigger("run");
                    break;
                case 1:
                    BirdRig.Build(root);
                    BirdClips.AddTo(root, BirdClips.CrowFlap.Name).SetSpeed(BirdClips.CrowFlap.Name, 0.4f);
                    break;
                case 2:
                    SharkKind.Look.Build(root);
                    break;
                default:
                    if (Animals[i % Animals.Length].Look(root) is Animator animal) animal.SetTrigger("walk");
                    break;
            }
            root.SetActive(true);
        }
        // Two seconds of frames, so first-frame work stays out of the measurement.
        for (int i = 0; i < 120; i++) _scene.Animation.Advance(Frame, Frame);
    }

    [Benchmark(Description = "50 rigs, one frame")]
    public void AdvanceOneFrame() => _scene.Animation.Advance(Frame, Frame);
}
