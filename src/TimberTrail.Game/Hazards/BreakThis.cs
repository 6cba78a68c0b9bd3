using TimberTrail.Game.Audio;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Hazards;

/// <summary>A plank's trigger: the first thing to enter shatters it into its prepared pieces, once.</summary>
public sealed class BreakThis : Script
{
    public SceneObject? plank;
    public SceneObject[] planks = [];

    private AudioSource? aSource;

    /// <summary>How many times the plank has broken; the trigger goes inactive after the first.</summary>
    public int Breaks { get; private set; }

    protected override void FirstFrame() => aSource = GetComponentInParent<AudioSource>();

    protected override void TriggerEntered(Collider other)
    {
        var clips = AudioManager.Instance?.PlateBreak;
        if (aSource != null && clips is { Length: > 0 }) ExtensionMethods.RandomSoundFromArray(aSource, clips);
        if (plank != null)
        {
            var c = plank.GetComponent<Collider>();
            if (c != null) c.enabled = false;
            var mesh = plank.GetComponent<MeshRenderer>();
            if (mesh != null) mesh.enabled = false;
            var rb = plank.GetComponent<Rigidbody>();
            if (rb != null) Scene!.Destroy(rb);
        }
        for (int i = 0; i < planks.Length; i++)
        {
            planks[i].SetActive(true);
            planks[i].SetParent(null);
        }
        Breaks++;
        Owner.SetActive(false);
    }
}
