using TimberTrail.Game.UI;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Tests.UI;

/// <summary>The menu's settings board opened by a click on its gear, with a scripted hand and keyboard.</summary>
public sealed class SettingsRig
{
    public SettingsRig(IKeyValueStore? store = null)
    {
        var progress = store ?? new MemoryKeyValueStore();
        if (!progress.HasKey(TimberTrail.Game.Core.SaveKeys.TutorialCompleted)) progress.SetInt(TimberTrail.Game.Core.SaveKeys.TutorialCompleted, 1);
        Harness = new GameHarness(0, progress);
        Harness.Loop.Input.Source = Input;
        Harness.RunFor(1f);
        Click(Scene.FindAll<Button>().Find(b => b.Owner.Name == "SettingsButton")!);
        Harness.RunFor(0.5f);
    }

    public GameHarness Harness { get; }
    public ScriptedInput Input { get; } = new();
    public Scene Scene => Harness.Loop.Scene!;
    public SettingsBoard Board => Scene.FindFirst<SettingsBoard>()!;

    public void Click(Button b)
    {
        Input.Click(Input.Frame, b.GetComponent<RectTransform>()!.ScreenCenter);
        Harness.Tick(2);
    }

    /// <summary>A press on the slider's track at <paramref name="share"/> of its length from the left.</summary>
    public void Slide(Slider slider, float share)
    {
        var bounds = slider.GetComponent<RectTransform>()!.ScreenBounds;
        Input.Click(Input.Frame, new System.Numerics.Vector2(bounds.X + bounds.Width * share, bounds.Y + bounds.Height * 0.5f));
        Harness.Tick(2);
    }

    public void Key(GameKey key)
    {
        Input.Key(Input.Frame, key);
        Harness.Tick();
    }
}
