using System.Collections;
using System.Numerics;
using TimberTrail.Game.Player;
using TimberTrail.Game.World;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Core;

/// <summary>
/// A coin: dormant until first seen, then spinning and collectable; once taken it sounds, sparkles the taker,
/// counts, and flies straight to the counter on screen, where it vanishes.
/// </summary>
public sealed class ItemCollect : Script
{
    public const float FlySpeed = 18f;
    public const float ArriveDistanceSquared = 0.2f;
    public const float Lifetime = 3f;

    /// <summary>Spin in degrees per second about the coin's own up axis.</summary>
    public float speed = 180f;

    private bool rotate;
    private Collider? colli;
    private bool collected;
    private SceneObject? target;
    private IEnumerator? flight;
    private ITreePool? pool;
    private double releaseAt;

    public bool Rotating => rotate;
    public bool Collected => collected;

    /// <summary>
    /// A coin cannot be taken before it has been seen. Switched off as it first comes alive, not at its first frame:
    /// a coin that appears in view mid-frame (woken by a zone, dropped by the spawner) is seen before its first frame
    /// comes, and is seen only that once while it stays in view.
    /// </summary>
    protected override void Created()
    {
        colli = GetComponent<Collider>();
        if (colli != null) colli.enabled = false;
    }

    /// <summary>A coin the spawner hands out again comes back untaken and unseen, as a new one would.</summary>
    protected override void Activated()
    {
        collected = false;
        rotate = false;
        if (colli != null) colli.enabled = false;
    }

    protected override void FirstFrame()
    {
        pool = GetComponent<SpawnLeash>()?.Pool;
        var manager = CoinManager.Instance;
        if (manager != null) target = manager.UiCoin;
        // Made with the coin, so taking it (often one of a trail, mid-stroke) allocates nothing.
        flight = Fly();
    }

    protected override void BecameVisible()
    {
        if (collected) return;
        rotate = true;
        if (colli != null) colli.enabled = true;
    }

    protected override void Frame()
    {
        // The spawner's kept coins go back at the moment a timed removal would have taken them.
        if (collected && pool != null && GameTime.TimeAsDouble >= releaseAt) Scene!.Release(Owner, pool);
        if (rotate) Owner.Rotate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, speed * MathF.PI / 180f * GameTime.DeltaTime));
    }

    protected override void TriggerEntered(Collider other)
    {
        if (collected) return;
        collected = true;
        if (colli != null) colli.enabled = false;
        PlayerSounds.Instance?.PlayCoinCollect();
        other.Owner.GetComponentInParent<CoinParticleEmitter>()?.ActivateParticles();
        CoinManager.Instance?.CoinCollected();
        StartRoutine(flight ?? Fly());
        if (pool != null) releaseAt = GameTime.TimeAsDouble + Lifetime;
        else Scene!.Destroy(Owner, Lifetime);
    }

    private IEnumerator Fly()
    {
        rotate = false;
        while (true)
        {
            if (target == null || target.IsDestroyed) yield break;
            var offset = target.Position - Owner.Position;
            if (offset.LengthSquared() <= ArriveDistanceSquared)
            {
                if (pool != null) Scene!.Release(Owner, pool);
                else Scene!.Destroy(Owner);
                yield break;
            }
            yield return null;
            // Aim afresh after the wait: the point under the icon moves with the camera.
            offset = target.Position - Owner.Position;
            if (offset.LengthSquared() > 0f) Owner.Position += Vector3.Normalize(offset) * (FlySpeed * GameTime.DeltaTime);
        }
    }
}
