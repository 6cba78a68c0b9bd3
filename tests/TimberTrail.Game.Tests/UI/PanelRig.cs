using TimberTrail.Game.Core;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Tests.UI;

/// <summary>The whole game in a level, the tutorial done, with a scripted hand and keyboard on its input.</summary>
public sealed class PanelRig
{
    public PanelRig(int level = 5, MemoryKeyValueStore? store = null)
    {
        Store = store ?? new MemoryKeyValueStore();
        // Written only when the key is missing, so a store passed in keeps its own value; it has
        // to happen before the harness loads the level.
        if (!Store.HasKey(SaveKeys.TutorialCompleted)) Store.SetInt(SaveKeys.TutorialCompleted, 1);
        Harness = new GameHarness(level, Store);
        // Input is set by its initializer before this body runs, so it already exists here.
        Harness.Loop.Input.Source = Input;
        Harness.Tick();
    }

    public GameHarness Harness { get; }
    public MemoryKeyValueStore Store { get; }
    public ScriptedInput Input { get; } = new();

    /// <summary>
    /// The menu's object is inactive until a pause, so the search has to include inactive objects;
    /// it throws when the scene has none.
    /// </summary>
    public PauseMenu Pause => Harness.Loop.Scene!.FindAll<PauseMenu>(includeInactive: true)[0];
    public GameOverMenu GameOver => Harness.Controller.gameOverMenu!;
    public LevelCompletedMenu Completed => Harness.Controller.levelCompletedMenu!;
    public AudioMixer Mixer => Harness.Loop.Audio.Groups;

    /// <summary>
    /// Returns decibels, so 0 is full level and -80 is how the game silences a group.
    /// </summary>
    public float Volume(string parameter)
    {
        Mixer.GetFloat(parameter, out float db);
        return db;
    }

    public void Tick(int frames = 1) => Harness.Tick(frames);

    public void RunFor(float seconds) => Harness.RunFor(seconds);

    /// <summary>A mouse click on the centre of the named element of the scene.</summary>
    public void Click(string name)
    {
        var rect = Harness.Loop.Scene!.FindByName(name)!.GetComponent<RectTransform>()!;
        // The event must carry the current frame and come before Tick, which reads that frame and
        // moves on.
        Input.Click(Input.Frame, rect.ScreenCenter);
        Tick();
    }

    /// <summary>A mouse click on the centre of the named element under <paramref name="parent"/>.</summary>
    public void Click(Platform.Scenes.SceneObject parent, string name)
    {
        var rect = Find(parent, name).GetComponent<RectTransform>()!;
        Input.Click(Input.Frame, rect.ScreenCenter);
        Tick();
    }

    /// <summary>The mouse moved onto the centre of <paramref name="target"/>, or off every button when null, and left resting there.</summary>
    public void Hover(Platform.Scenes.SceneObject? target)
    {
        var at = target?.GetComponent<RectTransform>()!.ScreenCenter ?? new System.Numerics.Vector2(4f, 716f);
        Input.MoveTo(Input.Frame, at);
        Tick();
    }

    public void Key(GameKey key)
    {
        Input.Key(Input.Frame, key);
        Tick();
    }

    /// <summary>
    /// Throws with both names, so a renamed button fails with a clear message and not a null
    /// reference.
    /// </summary>
    public static Platform.Scenes.SceneObject Find(Platform.Scenes.SceneObject parent, string name) =>
        FindOrNull(parent, name) ?? throw new InvalidOperationException($"no '{name}' under '{parent.Name}'");

    /// <summary>
    /// Searches depth first and returns the first match, so a name found deep under an early child
    /// wins over the same name on a later sibling.
    /// </summary>
    private static Platform.Scenes.SceneObject? FindOrNull(Platform.Scenes.SceneObject parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.Name == name) return child;
            var deeper = FindOrNull(child, name);
            if (deeper != null) return deeper;
        }
        return null;
    }
}
