using TimberTrail.Game.Core;

namespace TimberTrail.Game.Menu;

/// <summary>The main menu's wooden signs: two units up at first, sliding in 0.7 real seconds after the menu opens.</summary>
public sealed class MainMenuWoodUIMove : WoodUIMove
{
    public const float Lift = 2f;
    public const float ShowDelay = 0.7f;

    protected override float Offset => Lift;

    protected override void FirstFrame()
    {
        base.FirstFrame();
        ExecuteWithDelay.DelayExecution(this, () => ShowMenuScene(true), ShowDelay, false);
    }

    public void ShowMenuScene(bool show) => Slide(show);
}
