using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World;

/// <summary>Hides its object <see cref="time"/> scaled seconds after its first frame, through the operation named by the kind.</summary>
public abstract class TimedHide : Script
{
    public float time;

    /// <summary>The operation the delayed call invokes by name.</summary>
    protected abstract string HideOperation { get; }

    protected override void FirstFrame() => Invoke(HideOperation, time);

    protected void Hide() => Owner.SetActive(false);
}
