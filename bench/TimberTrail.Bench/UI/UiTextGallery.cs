using System.Numerics;
using TimberTrail.Demos.Ui;
using TimberTrail.Game.Content.Ui;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Bench.UI;

/// <summary>
/// The UI demo with a block of counter labels on top that change every frame, so that <see cref="Labels"/> texts are
/// drawn in all: about what a busy menu over the HUD shows.
/// </summary>
internal sealed class UiTextGallery : ISceneBuilder
{
    public const int Labels = 40;

    private readonly UiDemo _demo = new();

    public string Name => "ui-text";

    public void Build(Scene scene)
    {
        _demo.Build(scene);
        var canvas = scene.FindFirst<Canvas>()!.Owner;
        int extra = Labels - scene.FindAll<Text>().Count;
        for (int i = 0; i < extra; i++)
        {
            var label = UiLabel.Build(scene, "Counter" + i, canvas, $"{i % 12}/12", 26f);
            label.Rect.Anchor(Vector2.Zero);
            label.Rect.Size = new Vector2(90, 34);
            label.Rect.AnchoredPosition = new Vector2(20 + i / 7 * 100, 110 + i % 7 * 40);
            label.Owner.AddScript<TickingCounter>();
        }
    }
}
