using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Road;

/// <summary>Switches an effect off once it has played and lets it go, so debris clones never pile up.</summary>
public sealed class TimedRemoval : Script
{
    public float delay = 1f;

    protected override void Activated() => Invoke(nameof(Remove), delay);

    public void Remove()
    {
        Owner.SetActive(false);
        Scene!.Destroy(Owner);
    }
}
