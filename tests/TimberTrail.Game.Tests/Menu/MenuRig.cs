using System.Numerics;
using TimberTrail.Game.Menu;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Tests.Menu;

/// <summary>The real game on its menu with a scripted pointer and keyboard, on a fresh store unless one is given.</summary>
internal sealed class MenuRig
{
    public MenuRig(IKeyValueStore? store = null)
    {
        Game = new GameHarness(level: 0, store: store);
        Input = new ScriptedInput();
        Game.Loop.Input.Source = Input;
        Game.Tick();
    }

    public GameHarness Game { get; }
    public ScriptedInput Input { get; }
    public Scene Scene => Game.Loop.Scene!;

    public MenuUIManager Flow => Scene.FindFirst<MenuUIManager>()!;
    /// <summary>The menu's keyboard: which screen has it, and its framed button.</summary>
    public ScreenKeys Focus => Scene.FindFirst<ScreenKeys>()!;
    public QuitDialog Quit => Scene.FindFirst<QuitDialog>()!;
    public HandleLevelScroll Scroll => Flow.handleLevelScrolls!;
    public SelectCharacterCircle Ring => Scene.FindAll<SelectCharacterCircle>(includeInactive: true)[0];

    private Button[] MainButtons => Flow.mainMenu!.GetComponent<MenuPage>()!.buttons;
    private Button[] LevelButtons => Flow.levelSelectMenu!.GetComponent<MenuPage>()!.buttons;
    private Button[] CharacterButtons => Flow.characterSelectMenu!.GetComponent<MenuPage>()!.buttons;

    public Button MainButton(int index) => MainButtons[index];
    public Button Play => MainButton(0);
    public Button Character => MainButton(1);
    public Button Tile(int level) => LevelButtons[level - 1];
    public Button Next => LevelButtons[^3];
    public Button Prev => LevelButtons[^2];
    public Button Back => LevelButtons[^1];
    public Button CharacterPrev => CharacterButtons[0];
    public Button Ok => CharacterButtons[1];
    public Button CharacterNext => CharacterButtons[2];
    public Button CharacterBack => CharacterButtons[3];

    public static Vector2 Centre(Button b) => b.GetComponent<RectTransform>()!.ScreenCenter;

    /// <summary>A mouse click on the button's middle, then the two frames that carry its press and its release.</summary>
    public void Click(Button b)
    {
        Input.Click(Input.Frame, Centre(b));
        Game.Tick(2);
    }

    public void Key(GameKey key)
    {
        Input.Key(Input.Frame, key);
        Game.Tick();
    }

    /// <summary>A finger drags across the level pages by <paramref name="pixels"/> (negative is to the left) over a few frames.</summary>
    public void Swipe(float pixels)
    {
        var from = Centre(Tile(3));
        const int steps = 6;
        Input.Drag(Input.Frame, from, from + new Vector2(pixels, 0f), steps);
        Game.Tick(steps + 2);
    }

    public void Wait(float seconds) => Game.RunFor(seconds);

    public bool Active(SceneObject? o) => o != null && o.ActiveInHierarchy;
}
