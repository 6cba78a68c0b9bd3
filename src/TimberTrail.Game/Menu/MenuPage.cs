using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Menu;

/// <summary>
/// One of the menu's screens on the one show and hide path: <see cref="MenuUIManager"/> opens, shows, hides and
/// closes it on its choreography's beats. It has the keys once its entrance has settled and for as long as the
/// player has not asked for another screen, so a key pressed on the way out never lands on the screen that is going.
/// </summary>
public class MenuPage : UiScreen
{
    public MenuUIManager? flow;
    public MenuScreen screen;
    /// <summary>The screen's moving part: switched on as it shows, off with the screen.</summary>
    public SceneObject? content;
    /// <summary>The animator whose "shown" says the screen is in, where it is not the content's own.</summary>
    public Animator? settles;

    public override bool TakesKeys => base.TakesKeys && flow?.Screen == screen;

    protected override PanelShow MakePanel() => new(Owner, content, null, settles);
}
