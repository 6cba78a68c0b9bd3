using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// The scene's one splash maker: finds the water surface below a point, shows a splash there and sounds it. The
/// splashes are a few copies of the effect made with the scene, so something falling in mid-run makes no new object.
/// </summary>
public sealed class WaterSplasher : Script
{
    private const float RayLength = 1000f;

    /// <summary>Copies of the effect: each volume splashes at most once per <see cref="WaterSplash.Interval"/>, so this many cover several volumes splashing together.</summary>
    public const int KeptSplashes = 6;

    private static WaterSplasher? instance;

    public static WaterSplasher? Instance => SingletonLookup.Resolve(ref instance);

    public AudioClip[] splash = [];
    public Template? splashEffect;

    /// <summary>The layers that count as water surface.</summary>
    public int lmask;

    private AudioSource? aSource;
    private KeptEffects? kept;

    /// <summary>How many splashes have been shown.</summary>
    public int Splashes { get; private set; }

    protected override void FirstFrame()
    {
        aSource = GetComponent<AudioSource>();
        if (splashEffect != null) kept = new KeptEffects(splashEffect, KeptSplashes);
    }

    public void PlayWaterSplash(Vector3 pos)
    {
        if (!Scene!.Physics.Raycast(pos + Vector3.UnitY, -Vector3.UnitY, RayLength, lmask, out var hit, includeTriggers: true)) return;
        kept?.Show(hit.Point);
        Owner.Position = hit.Point;
        Splashes++;
        if (aSource != null && splash.Length > 0) ExtensionMethods.RandomSoundFromArray(aSource, splash);
    }
}
