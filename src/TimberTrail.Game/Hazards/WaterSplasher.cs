using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// The scene's one splash maker: finds the water surface below a point, shows a splash there and sounds it. The
/// splashes are a few copies of the effect made with the scene and shown in turn, so something falling in mid-run
/// makes no new object; the effect switches itself off once played.
/// </summary>
public sealed class WaterSplasher : Script
{
    private const float RayLength = 1000f;

    /// <summary>
    /// Copies of the effect shown in turn: each volume splashes at most once per <see cref="WaterSplash.Interval"/>, so
    /// this many cover several volumes splashing together; a copy shown again while still playing starts afresh.
    /// </summary>
    public const int KeptSplashes = 6;

    private static WaterSplasher? instance;

    public static WaterSplasher? Instance => SingletonLookup.Resolve(ref instance);

    public AudioClip[] splash = [];
    public Template? splashEffect;

    /// <summary>The layers that count as water surface.</summary>
    public int lmask;

    private AudioSource? aSource;
    private readonly SceneObject[] kept = new SceneObject[KeptSplashes];
    private int shown;

    /// <summary>How many splashes have been shown.</summary>
    public int Splashes { get; private set; }

    protected override void FirstFrame()
    {
        aSource = GetComponent<AudioSource>();
        if (splashEffect == null) return;
        for (int i = 0; i < kept.Length; i++)
        {
            // Shown once and off again before anything is drawn: whatever a splash makes on its first showing is made now.
            kept[i] = splashEffect.Clone(Owner.Position, splashEffect.Rotation);
            kept[i].SetActive(false);
        }
    }

    public void PlayWaterSplash(Vector3 pos)
    {
        if (!Scene!.Physics.Raycast(pos + Vector3.UnitY, -Vector3.UnitY, RayLength, lmask, out var hit, includeTriggers: true)) return;
        Show(hit.Point);
        Owner.Position = hit.Point;
        Splashes++;
        if (aSource != null && splash.Length > 0) ExtensionMethods.RandomSoundFromArray(aSource, splash);
    }

    private void Show(Vector3 point)
    {
        var copy = kept[shown];
        if (copy == null) return;
        shown = (shown + 1) % kept.Length;
        copy.SetActive(false);
        copy.Position = point;
        copy.SetActive(true);
    }
}
