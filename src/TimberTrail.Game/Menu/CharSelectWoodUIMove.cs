namespace TimberTrail.Game.Menu;

/// <summary>The character select's wooden signs: five units up until the menu flow slides them in.</summary>
public sealed class CharSelectWoodUIMove : WoodUIMove
{
    public const float Lift = 5f;

    protected override float Offset => Lift;

    public void ShowCharacterScene(bool show) => Slide(show);
}
