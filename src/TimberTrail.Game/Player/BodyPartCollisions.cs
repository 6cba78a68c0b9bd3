using TimberTrail.Game.Core;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Player;

/// <summary>
/// A ragdoll part's hard knocks play a hit sound; every part of every character shares one rate limit. The figures
/// of a level are built on the same body but have no sounds: their knocks are silent and leave the limit alone, or a
/// figure knocked over would mute the runner's own hit for a while.
/// </summary>
public sealed class BodyPartCollisions : Script
{
    public const float HitInterval = 0.4f;
    public const float HardImpulse = 1f;

    /// <summary>Scaled time before which no hit sound may start.</summary>
    public static float hitTime;

    private PlayerSounds? ps;

    protected override void FirstFrame() => ps = GetComponentInParent<PlayerSounds>();

    protected override void ContactBegan(Contact contact) => Strike(contact);

    internal void Strike(Contact contact)
    {
        float now = GameTime.Time;
        if (ps == null || now <= hitTime || contact.Other.Owner.Layer == CollisionLayers.Ragdoll) return;
        if (contact.Impulse > HardImpulse)
        {
            ps.PlayHit();
            hitTime = now + HitInterval;
        }
    }
}
