using System.Numerics;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Platform.Tests.UI;

/// <summary>A test scene with one canvas, a scripted pointer and the screen at a chosen size.</summary>
public sealed class UiTestScene
{
    public UiTestScene(Action<Scene, SceneObject> build, int width = 1280, int height = 720)
    {
        Canvas.ScreenSize = new Vector2(width, height);
        Text.Measurer = ApproximateTextMeasurer.Instance;
        Test = new TestScene(scene => build(scene, UiFactory.Canvas(scene).Owner));
        Test.Loop.Input.Source = Script;
    }

    public TestScene Test { get; }
    public ScriptedInput Script { get; } = new();
    public Scene Scene => Test.Scene;

    /// <summary>The frame the next tick plays.</summary>
    public int Frame => Script.Frame;

    public void Tick(int frames = 1) => Test.Tick(frames);

    public RectTransform Find(string name) =>
        Scene.FindByName(name)?.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"No UI element '{name}'.");
}
