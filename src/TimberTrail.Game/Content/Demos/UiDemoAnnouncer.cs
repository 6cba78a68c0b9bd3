using System.Globalization;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Demos;

/// <summary>
/// Says what the demo does on stdout: once the panel has landed, where its buttons are on screen (so an outside
/// tool can click them), and every button press with what it is bound to.
/// </summary>
public sealed class UiDemoAnnouncer : Script
{
    private const int AnnounceAfterFrames = 40;

    private int _frames;

    public static void Pressed(string binding) => GameLog.Info("ui demo: pressed " + binding);

    protected override void Frame()
    {
        if (++_frames != AnnounceAfterFrames) return;
        foreach (var name in new[] { "Pause", "Home", "Resume", "Next", "Level3" })
        {
            var rect = Scene!.FindByName(name)!.GetComponent<RectTransform>()!;
            var p = rect.ScreenCenter;
            GameLog.Info(string.Create(CultureInfo.InvariantCulture, $"ui demo: {name} at {p.X:0},{p.Y:0}"));
        }
    }
}
