using System.Numerics;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Menu;

/// <summary>
/// The level select by keyboard: the first arrow frames the newest open level on the page in view, and a step to a
/// tile on the other page turns the page, as the page buttons do.
/// </summary>
public sealed class LevelSelectPage : MenuPage
{
    public HandleLevelScroll? levelScroll;
    /// <summary>The level tiles lead <see cref="UiScreen.buttons"/>; those on the second page start at <see cref="secondPageFrom"/>.</summary>
    public int levelTileCount;
    public int secondPageFrom = int.MaxValue;

    public override Button? FirstFocus => NewestOpenTile();

    public override void Walk(Vector2 direction)
    {
        var from = Focus.Focused;
        bool stepping = Focus.OnUsable && Array.IndexOf(buttons, from) >= 0;
        base.Walk(direction);
        if (stepping && Focus.Focused != from) TurnPageFor(Array.IndexOf(buttons, Focus.Focused), Array.IndexOf(buttons, from));
    }

    private void TurnPageFor(int to, int from)
    {
        if (levelScroll == null || to < 0 || from < 0 || to >= levelTileCount || from >= levelTileCount) return;
        bool toSecond = to >= secondPageFrom, fromSecond = from >= secondPageFrom;
        if (toSecond && !fromSecond) levelScroll.PressNext();
        else if (!toSecond && fromSecond) levelScroll.PressPrev();
    }

    /// <summary>The last open tile of the page on view: the level to play next, or the best one reached on that page.</summary>
    private Button? NewestOpenTile()
    {
        bool second = levelScroll?.sr != null && levelScroll.sr.NormalizedPosition >= 0.5f;
        int from = second ? secondPageFrom : 0, to = second ? levelTileCount : Math.Min(secondPageFrom, levelTileCount);
        for (int i = to - 1; i >= from; i--)
            if (FocusSearch.Usable(buttons[i])) return buttons[i];
        return null;
    }
}
