/*
 * Drives the UI demo with scripted clicks and drags and reads the effect from the log and the
 * scene. xUnit builds a new instance for each test, so each has its own log, script and loop,
 * while the clock, screen and log sink are static and are set up by the constructor. Actions are
 * queued on the script by frame number, and Tick then plays them.
 */
using System.Numerics;
using TimberTrail.Demos.Ui;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;
using TimberTrail.Game.Content.Ui.Icons;

namespace TimberTrail.Game.Tests.Content.Demos;

public class UiDemoHeadlessTests : IDisposable
{
    private readonly List<string> _log = new();
    private readonly ScriptedInput _script = new();
    private readonly GameLoop _loop;

    public UiDemoHeadlessTests()
    {
        GameTime.Reset();
        TimberTrail.Platform.Rendering.Screen.Reset();
        // The sink is in place before the demo is built and loaded, so its lines from the very
        // start are collected too.
        GameLog.Sink = (_, line) => _log.Add(line);
        _loop = new GameLoop(new SceneCatalog(new UiDemo()));
        _loop.Load(0);
        _loop.Input.Source = _script;
    }

    /// <summary>
    /// The sink is static and writes to this instance's list, so it must not outlive the test.
    /// </summary>
    public void Dispose() => GameLog.ResetSink();

    private RectTransform Find(string name) => _loop.Scene!.FindByName(name)!.GetComponent<RectTransform>()!;

    private void Tick(int frames)
    {
        for (int i = 0; i < frames; i++) _loop.Tick(1f / 60f);
    }

    [Fact]
    public void ButtonsPrintTheirBindingOnceAndLockedOnesStayQuiet()
    {
        Tick(40); // the panel has landed
        // The clicks are three frames apart, which keeps each press separate, and the last falls
        // on frame 12 of the 15 run below. Of the five, Next and Level12 must print nothing.
        _script.Click(_script.Frame, Find("Pause").ScreenCenter)
               .Click(_script.Frame + 3, Find("Next").ScreenCenter)
               .Click(_script.Frame + 6, Find("Level12").ScreenCenter)
               .Click(_script.Frame + 9, Find("Level2").ScreenCenter)
               .Click(_script.Frame + 12, Find("Music").ScreenCenter);
        Tick(15);
        Assert.Equal(new[] { "ui demo: pressed PauseMenu.Pause", "ui demo: pressed LevelSelect.LoadLevel(2)", "ui demo: pressed AudioSwitch.ToggleMusic" },
            _log.Where(l => l.Contains("pressed")).ToArray());
        var musicIcon = _loop.Scene!.FindByName("Music")!.FindChild("Icon")!.GetComponent<Image>()!;
        Assert.Same(MusicOffIcon.Shape, musicIcon.Sprite);
    }

    [Fact]
    public void DraggingTheBoardLeftPastAQuarterSnapsToTheSecondPage()
    {
        Tick(40);
        float firstSlot = Find("Level1").ScreenCenter.X;
        var from = Find("LevelScroll").ScreenCenter + new Vector2(200, 0);
        // The drag starts 200 right of the centre and ends 60 left of it. The 70 ticks cover its
        // ten frames and the snap that follows.
        _script.Drag(_script.Frame, from, from - new Vector2(260, 0), 10);
        Tick(70);
        var scroll = Find("LevelScroll").Owner.GetComponent<ScrollView>()!;
        Assert.Equal(1f, scroll.NormalizedPosition);
        // The drag passes over level buttons, and letting go must not count as pressing one.
        Assert.DoesNotContain(_log, l => l.Contains("pressed"));
        // Level 13 now sits where level 1 was.
        Assert.Equal(firstSlot, Find("Level13").ScreenCenter.X, 0.01f);
    }
}
