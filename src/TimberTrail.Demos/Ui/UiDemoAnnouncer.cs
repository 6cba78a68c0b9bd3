using System.Globalization;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Demos.Ui;

/// <summary>
/// Says what the demo does on stdout: once the panel has landed, where its buttons are on screen (so an outside
/// tool can click them), every button press with what it is bound to, and the keys the game listens to.
/// </summary>
public sealed class UiDemoAnnouncer : Script
{
    private const int AnnounceAfterFrames = 40;

    private static readonly (GameKey key, string line)[] Keys =
    {
        (GameKey.Space, "ui demo: key Space"), (GameKey.Return, "ui demo: key Return"),
        (GameKey.Escape, "ui demo: key Escape"), (GameKey.F3, "ui demo: key F3"),
    };

    private int _frames;

    public static void Pressed(string binding) => GameLog.Info("ui demo: pressed " + binding);

    protected override void Frame()
    {
        foreach (var (key, line) in Keys)
            if (GameInput.GetKeyDown(key)) GameLog.Info(line);
        if (++_frames != AnnounceAfterFrames) return;
        foreach (var name in new[] { "Pause", "Home", "Resume", "Next", "Level3" })
        {
            var rect = Scene!.FindByName(name)!.GetComponent<RectTransform>()!;
            var p = rect.ScreenCenter;
            GameLog.Info(string.Create(CultureInfo.InvariantCulture, $"ui demo: {name} at {p.X:0},{p.Y:0}"));
        }
    }
}
