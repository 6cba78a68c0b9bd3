namespace TimberTrail.Platform.Physics;

/// <summary>
/// Which of the 32 layers meet. All pairs meet until the scene says otherwise; the world reads it in its broad
/// phase every step, so a change counts from the next step on.
/// </summary>
public sealed class LayerCollisionMatrix
{
    public const int LayerCount = 32;
    private readonly uint[] _rows = new uint[LayerCount];

    internal LayerCollisionMatrix() => Array.Fill(_rows, uint.MaxValue);

    /// <summary>Raised after a pair changed, so the world can drop contacts that no longer hold.</summary>
    internal event Action? Changed;

    public void SetCollision(int layerA, int layerB, bool collide)
    {
        Check(layerA);
        Check(layerB);
        if (Collides(layerA, layerB) == collide) return;
        if (collide)
        {
            _rows[layerA] |= 1u << layerB;
            _rows[layerB] |= 1u << layerA;
        }
        else
        {
            _rows[layerA] &= ~(1u << layerB);
            _rows[layerB] &= ~(1u << layerA);
        }
        Changed?.Invoke();
    }

    public bool Collides(int layerA, int layerB) => (_rows[layerA] & (1u << layerB)) != 0;

    /// <summary>The layers that meet <paramref name="layer"/>, as a mask for queries.</summary>
    public int MaskFor(int layer) => (int)_rows[layer];

    private static void Check(int layer)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0..31.");
    }
}
