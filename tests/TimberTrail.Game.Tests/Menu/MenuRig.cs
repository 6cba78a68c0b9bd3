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
    public MenuFocus Focus => Scene.FindFirst<MenuFocus>()!;
    public HandleLevelScroll Scroll => Flow.handleLevelScrolls!;
    public SelectCharacterCircle Ring => Scene.FindAll<SelectCharacterCircle>(includeInactive: true)[0];

    public Button MainButton(int index) => Focus.mainButtons[index];
    public Button Play => MainButton(0);
    public Button Character => MainButton(1);
    public Button Tile(int level) => Focus.levelButtons[level - 1];
    public Button Next => Focus.levelButtons[^3];
    public Button Prev => Focus.levelButtons[^2];
    public Button Back => Focus.levelButtons[^1];
    public Button CharacterPrev => Focus.characterButtons[0];
    public Button Ok => Focus.characterButtons[1];
    public Button CharacterNext => Focus.characterButtons[2];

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
