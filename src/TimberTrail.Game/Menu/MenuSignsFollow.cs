using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Menu;

/// <summary>Lets the main menu's "show" and "hide" slide its 3D signs in and out with the flat buttons.</summary>
public sealed class MenuSignsFollow : Script
{
    public MainMenuWoodUIMove? signs;

    public void SignsIn() => signs?.ShowMenuScene(true);

    public void SignsOut() => signs?.ShowMenuScene(false);
}
