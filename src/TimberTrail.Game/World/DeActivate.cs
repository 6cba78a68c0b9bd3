namespace TimberTrail.Game.World;

/// <summary>Hides its object after a while: effects and hints that have done their job.</summary>
public sealed class DeActivate : TimedHide
{
    protected override string HideOperation => nameof(Deset);

    public void Deset() => Hide();
}
