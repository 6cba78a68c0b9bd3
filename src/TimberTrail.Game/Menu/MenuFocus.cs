using System.Numerics;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Menu;

/// <summary>
/// The menu by keyboard: the arrows move a glowing frame to the nearest pressable button in their direction, Enter
/// presses it, Esc goes back one screen (on the main menu it asks before quitting). The frame appears with the first
/// arrow and goes away when the pointer is used, so mouse and touch players never see it.
/// </summary>
public sealed class MenuFocus : Script
{
    /// <summary>After a key changed the screen, keys wait until the new screen's buttons are in.</summary>
    public const float ScreenChangeSeconds = 0.9f;

    public const float FramePadding = 10f;

    public MenuUIManager? menu;
    public QuitDialog? quit;
    /// <summary>The settings board over the menu: while it is open, it has the keys.</summary>
    public UI.SettingsBoard? settings;
    public HandleLevelScroll? levelScroll;
    /// <summary>Every button under it is on the main menu's list, the sound switches too, whoever built them.</summary>
    public SceneObject? mainScreen;
    public Button[] mainButtons = Array.Empty<Button>();
    public Button[] levelButtons = Array.Empty<Button>();
    public Button[] characterButtons = Array.Empty<Button>();
    public Button[] quitButtons = Array.Empty<Button>();
    public Button? levelsBack;
    /// <summary>The level tiles lead <see cref="levelButtons"/>; those on the second page start at <see cref="secondPageFrom"/>.</summary>
    public int levelTileCount;
    public int secondPageFrom = int.MaxValue;
    /// <summary>The glowing frame drawn over the focused button.</summary>
    public RectTransform? frame;

    private readonly KeyboardFocus focus = new();
    private float waitUntil;

    public Button? Focused => focus.Focused;

    protected override void Created()
    {
        if (mainScreen != null) mainButtons = mainScreen.GetComponentsInChildren<Button>(includeInactive: true);
    }

    protected override void Frame()
    {
        if (GameInput.Pointer.Pressed) Unfocus();
        if (settings is { HoldsKeys: true })
        {
            Unfocus();
            return;
        }
        if (GameTime.RealTime < waitUntil) return;

        if (GameInput.GetKeyDown(GameKey.Escape)) Back();
        else if (GameInput.GetKeyDown(GameKey.Return)) PressFocused();
        else if (FocusSearch.Arrow(out var direction)) Move(direction);
    }

    protected override void LateFrame() => focus.LayFrame(frame, FramePadding);

    private Button[] Candidates()
    {
        if (quit != null && quit.IsOpen) return quitButtons;
        return menu?.Screen switch
        {
            MenuScreen.Levels => levelButtons,
            MenuScreen.Characters => characterButtons,
            _ => mainButtons,
        };
    }

    private void Back()
    {
        if (quit != null && quit.IsOpen)
        {
            quit.Close();
            return;
        }
        switch (menu?.Screen)
        {
            case MenuScreen.Levels:
                if (levelsBack != null && FocusSearch.Usable(levelsBack)) Press(levelsBack);
                break;
            case MenuScreen.Characters:
                menu.BackToMenuFromCharacters();
                ScreenChanged();
                break;
            default:
                quit?.Open();
                focus.Set(null);
                break;
        }
    }

    private void PressFocused()
    {
        if (focus.OnUsable) Press(focus.Focused!);
    }

    private void Press(Button button)
    {
        var screen = menu?.Screen;
        bool dialog = quit != null && quit.IsOpen;
        button.Press();
        if (menu?.Screen != screen || (quit != null && quit.IsOpen != dialog)) ScreenChanged();
    }

    private void ScreenChanged()
    {
        focus.Set(null);
        waitUntil = GameTime.RealTime + ScreenChangeSeconds;
    }

    private void Unfocus() => focus.Set(null);

    /// <summary>The first arrow shows the frame on the screen's first button (on the level select, the newest open level); later ones move it.</summary>
    private void Move(Vector2 direction)
    {
        var candidates = Candidates();
        var from = focus.Focused;
        bool stepping = focus.OnUsable && Array.IndexOf(candidates, from) >= 0;
        focus.Walk(candidates, direction, candidates == levelButtons ? NewestOpenTile() : null);
        if (stepping && candidates == levelButtons && focus.Focused != from) TurnPageFor(Array.IndexOf(candidates, focus.Focused), Array.IndexOf(candidates, from));
    }

    /// <summary>Focus crossing to the other page turns the page, as the page buttons do.</summary>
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
            if (FocusSearch.Usable(levelButtons[i])) return levelButtons[i];
        return null;
    }
}
