/*
 * Drives the level editor inside the test process, with a scripted pointer and keyboard in place
 * of a window. The helpers put a gesture on the script at the hand's current frame and then tick
 * the loop, so each gesture is played before the next one is laid down. World points are turned
 * into screen points through the editor's camera as it stands at that moment. The test builds a
 * level, saves it, checks the file both by loading it and through the game's verify command, then
 * undoes everything.
 */
using System.Numerics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Editor;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Tests.Editor;

/// <summary>The editor driven headless as a hand drives it: the palette, handles, markers, coins and keys.</summary>
public sealed class EditorRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("timbertrail-edit-").FullName;
    private readonly ScriptedInput hand = new();
    private readonly GameLoop loop = new(EditorScenes.Catalog());

    /// <summary>
    /// The session is opened before the scene is loaded, and the hand is connected before the first
    /// ticks. Those ticks let the scene come up, so a test can use the current editor screen at
    /// once.
    /// </summary>
    public EditorRunTests()
    {
        Screen.SetSize(1280, 720);
        EditorSession.Open(LevelEditor.Open(Path.Combine(folder, "level-1.json"), LevelKindRegistry.Default, out _)!, 1);
        loop.Load(0);
        loop.Input.Source = hand;
        Tick(2);
    }

    /// <summary>
    /// The session's editor is static and would otherwise outlive this test, still pointing at a
    /// level in the deleted folder.
    /// </summary>
    public void Dispose()
    {
        EditorSession.Editor = null;
        Directory.Delete(folder, recursive: true);
    }

    private static EditorScreen Editor => EditorScreen.Current!;

    private void Tick(int frames)
    {
        for (int i = 0; i < frames; i++) loop.Tick(1f / 60f);
    }

    private Vector2 On(Vector2 world) => Editor.Camera.ScreenOf(world);

    private void Drag(Vector2 from, Vector2 to)
    {
        hand.Drag(hand.Frame, from, to, 8);
        Tick(12);
    }

    private void Click(Vector2 at)
    {
        hand.Click(hand.Frame, at);
        Tick(3);
    }

    /// <summary>
    /// The held key goes down one frame before the main key, so the editor already sees Control
    /// down when S or Z arrives.
    /// </summary>
    private void Key(GameKey key, GameKey held = GameKey.None)
    {
        if (held != GameKey.None) hand.Key(hand.Frame, held, 3);
        hand.Key(hand.Frame + 1, key);
        Tick(5);
    }

    /// <summary>
    /// The tab is clicked first, and only then is the tile's place on screen read, since the tile
    /// has to be showing before it can be dragged.
    /// </summary>
    private void FromPalette(int group, string kind, Vector2 world)
    {
        Click(Editor.Palette.Tabs[group].Rect.ScreenCenter);
        Drag(Editor.Palette.Tiles[kind].Owner.GetComponent<Platform.UI.RectTransform>()!.ScreenCenter, On(world));
    }

    [Fact]
    public void ALevelBuiltByHandFromThePalettePassesTheCheckAndUndoingItAllSavesTheEmptyFile()
    {
        // Far enough out to see the whole level between the boards.
        hand.MoveTo(hand.Frame, new Vector2(640f, 360f)).Wheel(hand.Frame, -12f);
        Tick(2);
        hand.Key(hand.Frame, GameKey.Right, 26);
        Tick(30);

        FromPalette(0, "ground", new Vector2(-4f, 0f));
        // Pulls the right end of the new ground from 4 to 20. It starts at -4, so its width
        // becomes 20 - (-4) = 24, as checked below.
        Drag(On(new Vector2(4f, 0f)), On(new Vector2(20f, 0f)));
        FromPalette(1, "killVolume", new Vector2(22f, -6.5f));
        FromPalette(0, "ground", new Vector2(24f, 0f));
        // The second ground starts at 24 and its end goes from 32 to 80, which makes the width 80
        // - 24 = 56.
        Drag(On(new Vector2(32f, 0f)), On(new Vector2(80f, 0f)));
        Click(Editor.Tools["coins"].Owner.GetComponent<Platform.UI.RectTransform>()!.ScreenCenter);
        // Three clicked points give the line the coins are laid along; after Return the level
        // holds six coins, not three.
        foreach (var p in (Vector2[])[new(18f, 1f), new(22f, 2.5f), new(26f, 1f)]) Click(On(p));
        Key(GameKey.Return);
        FromPalette(4, "bear", new Vector2(40f, 0f));
        FromPalette(1, "levelEnd", new Vector2(60f, 0f));
        // These two drags move the middle marker from 50 to 10 and the level's end from 100 to 70.
        // The start is left at 0.
        Drag(On(new Vector2(50f, 0.05f)), On(new Vector2(10f, 0f)));
        Drag(On(new Vector2(100f, 0.05f)), On(new Vector2(70f, 0f)));
        Key(GameKey.S, held: GameKey.Control);

        var path = Path.Combine(folder, "level-1.json");
        var level = LevelLoader.Load(path, LevelKindRegistry.Default);
        Assert.True(level.Ok, string.Join("\n", level.Errors));
        // Entries are expected in the order they were placed, so the steps above cannot be
        // reordered without changing this list.
        Assert.Equal(["ground", "killVolume", "ground", "coin", "coin", "coin", "coin", "coin", "coin", "bear", "levelEnd"], level.Level!.Entries.Select(e => e.Kind.Name));
        Assert.Equal((-4f, 24f), (level.Level.Entries[0].Position.X, level.Level.Entries[0].Number("width")));
        Assert.Equal((24f, 56f), (level.Level.Entries[2].Position.X, level.Level.Entries[2].Number("width")));
        Assert.Equal((0f, 10f, 70f), (level.Level.Start.X, level.Level.Middle.X, level.Level.Length));
        Assert.Empty(EditorSession.Editor!.Problems);

        var check = GameProcess.Run(["verify", "--check", "--levels", folder]);
        Assert.True(check.ExitCode == 0, check.Stdout + check.Stderr);
        Assert.StartsWith("level 1: ok, \"New level\", 11 entries", check.Stdout);

        while (EditorSession.Editor.CanUndo) Key(GameKey.Z, held: GameKey.Control);
        // Undoing changes the open document only, so it takes another save before the file can be
        // compared with the empty level.
        Key(GameKey.S, held: GameKey.Control);
        Assert.Equal(LevelDocument.Empty.ToBytes(), File.ReadAllBytes(path));
    }
}
