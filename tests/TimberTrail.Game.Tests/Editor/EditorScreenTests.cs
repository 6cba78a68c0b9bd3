/*
 * Runs the editor's scene without a window and works its palette, field panel, problem list and
 * level view through scripted clicks. Open sets up the shared loop and the static EditorSession,
 * and must come before any use of Screen, Tick, Click or Press. Input is queued on the scripted
 * hand for its current frame and takes effect only as the loop ticks. Results are then read from
 * the screen's controls, the session and the document text.
 */
using System.Numerics;
using System.Text;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Editor;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Tests;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Tests.Editor;

/// <summary>The editor's boards, driven headless by a scripted hand on a level of the game's.</summary>
public sealed class EditorScreenTests : IDisposable
{
    private readonly ScriptedInput hand = new();
    private GameLoop loop = null!;

    public void Dispose() => EditorSession.Editor = null;

    private static EditorScreen Screen => EditorScreen.Current!;

    /// <summary>
    /// The order matters: the statics are reset first, then the screen size, the session and its
    /// look are set before the scene loads, and the hand is attached before the first ticks. The
    /// document is passed in directly, so a test can open a deliberately broken one.
    /// </summary>
    private void Open(LevelDocument document, Vector2 look)
    {
        GameHarness.ResetStatics();
        Platform.Rendering.Screen.SetSize(1280, 720);
        EditorSession.Open(new LevelEditor(document, null, LevelKindRegistry.Default), 4);
        EditorSession.Look = look;
        loop = new GameLoop(EditorScenes.Catalog());
        loop.Load(0);
        loop.Input.Source = hand;
        Tick(2);
    }

    private void OpenLevel4(Vector2 look) => Open(LevelDocument.Read(File.ReadAllBytes(LevelFiles.LevelPath(4)), out _)!, look);

    private void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) loop.Tick(GameHarness.Dt);
    }

    /// <summary>
    /// The click is scripted for the hand's current frame, and three ticks let it be handled and
    /// the boards catch up before a test looks at them.
    /// </summary>
    private void Click(Vector2 at)
    {
        hand.Click(hand.Frame, at);
        Tick(3);
    }

    private void Press(Button button) => Click(button.Owner.GetComponent<RectTransform>()!.ScreenCenter);

    [Fact]
    public void EveryKindHasATileAndEveryTileLiesOnThePalette()
    {
        OpenLevel4(new Vector2(10f, 2f));
        Assert.Equal(LevelKindRegistry.Default.Names.Order(), Screen.Palette.Tiles.Keys.Order());
        var palette = Screen.Palette.Owner.FindChild("Palette")!.GetComponent<RectTransform>()!.ScreenBounds;
        for (int group = 0; group < PaletteGroups.Names.Length; group++)
        {
            // A group is shown before its tiles are measured, so each tile's bounds are checked
            // with its own group on the palette.
            Screen.Palette.Show(group);
            foreach (var kind in PaletteGroups.Kinds(LevelKindRegistry.Default, group))
            {
                var tile = Screen.Palette.Tiles[kind.Name].Owner.GetComponent<RectTransform>()!.ScreenBounds;
                Assert.True(palette.ContainsRect(tile), $"{kind.Name} lies off the palette at {tile}");
            }
        }
    }

    [Fact]
    public void TheSelectedBearsFieldsShowTheirDefaultsAndItsButtonsSetAndResetThem()
    {
        OpenLevel4(new Vector2(20f, 0f));
        var before = EditorSession.Editor!.Document.Text;
        // The point is given in level coordinates and turned into screen ones by the camera. It
        // lies on the bear's picture, a little off the entry's own position of [20.5, -2.1].
        Click(Screen.Camera.ScreenOf(new Vector2(20.9f, -1.5f)));
        Assert.Equal("bear in its den", EditorSession.Editor.SelectedEntry?.Id);
        Tick();
        // The entry has no walk member, so the panel shows the default, false, in the quiet
        // colour.
        Assert.Equal(("false", EditorUi.Quiet), (Screen.Fields.Values["walk"].Value, Screen.Fields.Values["walk"].Color));
        Assert.Equal("[0, 0, 0]", Screen.Fields.Values["wp"].Value);
        Assert.Equal("0.8", Screen.Fields.Values["scale"].Value);

        Press(Screen.Fields.Buttons["walk/flip"]);
        Assert.Contains("\"id\": \"bear in its den\", \"position\": [20.5, -2.1], \"scale\": 0.8, \"walk\": true }", EditorSession.Editor.Document.Text);
        Assert.Equal("true", Screen.Fields.Values["walk"].Value);
        Press(Screen.Fields.Buttons["walk/x"]);
        // Resetting takes the member out again instead of writing the default, so the text equals
        // the one saved before the flip and the document no longer counts as changed.
        Assert.Equal(before, EditorSession.Editor.Document.Text);
        Assert.False(EditorSession.Editor.Dirty);
    }

    [Fact]
    public void AProblemClickedSelectsTheEntryItNamesAndBringsItIntoView()
    {
        // The misspelt kind keeps the file valid JSON, so the document still opens and the mistake
        // turns up as a problem line instead of a refusal.
        var broken = File.ReadAllText(LevelFiles.LevelPath(1)).Replace("\"kind\": \"levelEnd\"", "\"kind\": \"levelEndd\"");
        Open(LevelDocument.Read(Encoding.UTF8.GetBytes(broken), out _)!, new Vector2(10f, 2f));
        Assert.Contains("unknown kind \"levelEndd\"", Screen.Problems.LineText(0));
        Press(Screen.Problems.Owner.FindChild("Problems")!.FindChild("Problem 0")!.GetComponent<Button>()!);
        var finish = EditorSession.Editor!.SelectedEntry;
        Assert.Equal("finish", finish?.Id);
        Assert.Equal(finish!.Point.X, EditorSession.Look.X);
    }

    [Fact]
    public void AChangeBuildsTheLevelAfreshWithoutLeavingAPieceBehind()
    {
        Open(LevelDocument.Read(File.ReadAllBytes(LevelFiles.LevelPath(14)), out _)!, new Vector2(10f, 2f));
        Tick(3);
        // Inactive pieces are counted as well, so a hidden leftover from an earlier build would
        // show up in the number.
        int Pieces() => loop.Scene!.FindAll<LevelPiece>(includeInactive: true).Count;
        // Zones that show others later and timed hides are not built: the view shows everything where it stands.
        int shown = EditorSession.Editor!.Entries.Count(e => e.Kind is { BuildsAfterOthers: false });
        Assert.Equal(shown, Pieces());
        var deer = EditorSession.Editor.Entries.First(e => e.KindName == "deer");
        // Moving the deer by one unit changes the document without changing how many entries it
        // has, so after the rebuild the count must be exactly what it was.
        EditorSession.Editor.MoveTo(deer.Index, deer.Point + new Vector2(1f, 0f));
        Tick(3);
        Assert.Equal(shown, Pieces());
        Assert.All(loop.Scene!.FindAll<LevelPiece>(includeInactive: true), p => Assert.True(p.Owner.ActiveInHierarchy, p.entry.ToString()));
    }

    [Fact]
    public void AFrameOfTheEditorWithAnEntrySelectedAllocatesNothing()
    {
        OpenLevel4(new Vector2(20f, 0f));
        Click(Screen.Camera.ScreenOf(new Vector2(20.9f, -1.5f)));
        int step = 0;
        void Frames()
        {
            for (int i = 0; i < 30; i++)
            {
                // The pointer moves each frame, from x 600 up to 699 and round again, so the
                // frames measured include pointer movement. The step carries on from one run of
                // Frames to the next.
                hand.MoveTo(hand.Frame, new Vector2(600f + step++ % 100, 300f));
                Tick();
            }
        }
        // One unmeasured run comes first, so that work done only once, such as JIT compilation, is
        // over before allocations are counted.
        Frames();
        Assert.Equal(0, SteadyAllocation.Least(Frames));
    }
}
