using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Road;

/// <summary>Switches an effect off once it has played and lets it go, so debris clones never pile up; a kept effect, shown again and again, is only switched off.</summary>
public sealed class TimedRemoval : Script
{
    public float delay = 1f;
    public bool keep;

    protected override void Activated() => Invoke(nameof(Remove), delay);

    // Switched off early to be shown again, the effect counts its delay afresh.
    protected override void Deactivated() => CancelInvoke(nameof(Remove));

    public void Remove()
    {
        Owner.SetActive(false);
        if (!keep) Scene!.Destroy(Owner);
    }
}
