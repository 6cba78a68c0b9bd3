using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Menu;

/// <summary>Brings a flat screen in and out with its 3D signs: it shows as they slide down and hides as they slide up.</summary>
public sealed class FollowSignSlide : Script
{
    public WoodUIMove? signs;
    public MenuPage? page;

    private bool shown;

    protected override void LateFrame()
    {
        if (signs == null || page == null || signs.Showing == shown) return;
        shown = signs.Showing;
        if (shown) page.Panel.Show("show");
        else page.Panel.Hide("hide", null);
    }
}
