namespace TimberTrail.Game.World;

/// <summary>Hides its object after a while; the same as <see cref="DeActivate"/> under the name older levels use.</summary>
public sealed class CloseThis : TimedHide
{
    protected override string HideOperation => nameof(Close);

    public void Close() => Hide();
}
