using System.Collections;
using System.Numerics;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Maths;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.UI;

/// <summary>
/// One star of the level completed panel. Its show animation calls the three operations: the star flies to its
/// slot, its sparkle (the first child) lights and its chime plays as it lands.
/// </summary>
public sealed class Star : Script
{
    public const float SmoothTime = 0.3f;
    public const float ArrivedSquared = 0.01f;

    public SceneObject? loc;
    public Vector3 velocity;

    /// <summary>The landing's sparkle; reduced motion lands the star without it.</summary>
    public void Activate()
    {
        if (Owner.Children.Count > 0 && !Core.SettingsStore.ReducedMotion) Owner.Children[0].SetActive(true);
    }

    public IEnumerator MoveToLocation()
    {
        var self = GetComponent<RectTransform>();
        var slot = loc?.GetComponent<RectTransform>();
        if (self == null || slot == null) yield break;
        var target = new Vector3(slot.AnchoredPosition, 0f);
        while (Vector2.DistanceSquared(slot.AnchoredPosition, self.AnchoredPosition) > ArrivedSquared)
        {
            var next = SmoothDamp.Vector(new Vector3(self.AnchoredPosition, 0f), target, ref velocity, SmoothTime, GameTime.DeltaTime);
            self.AnchoredPosition = new Vector2(next.X, next.Y);
            yield return null;
        }
    }

    public void PlaySoundEffect() => GetComponent<AudioSource>()?.Play();
}
