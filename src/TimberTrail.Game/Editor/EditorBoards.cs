/*
 * Assembles the editor's UI under one canvas and wires its scripts together. The pointer script is
 * the hub: the keys, the overlay, the palette and the coins button are all given it. Toolbar
 * buttons otherwise call EditorActions, whose messages the status label has room for at the bar's
 * end. The returned EditorScreen holds the parts for callers to reach.
 */
using System.Numerics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Editor;

/// <summary>
/// The editor's screen over the level: the marks drawn on the level, the palette on the left, the toolbar and the
/// status line along the top, the fields on the right and the problems at the foot.
/// </summary>
public static class EditorBoards
{
    public const float ToolbarHeight = 34f;

    public static EditorScreen Build(Scene scene, EditorCamera camera, EditorLevelView view)
    {
        var canvas = UiFactory.Canvas(scene, "EditorUI");
        var root = canvas.Owner;
        var marks = UiFactory.Element(scene, "Marks", root).Stretch().Owner;
        // Created before the scripts and the toolbar entry below, which take this reference as
        // they are built.
        var pointer = root.AddScript(new EditorPointer { camera = camera, view = view });
        root.AddScript(new EditorKeys { pointer = pointer });
        marks.AddScript(new EditorOverlay { camera = camera, pointer = pointer, canvas = canvas });

        var palette = root.AddScript(new EditorPalette { pointer = pointer });
        var fields = UiFactory.Element(scene, "FieldPanel", root).Stretch().Owner.AddScript<EditorFieldPanel>();
        var problems = UiFactory.Element(scene, "ProblemList", root).Stretch().Owner.AddScript<EditorProblemList>();
        // Each Build returns its board's rectangle, collected for the pointer's hit test below.
        var boards = new List<RectTransform> { palette.Build(LevelKindRegistry.Default), fields.Build(), problems.Build() };

        // The bar starts 16 units past the palette's width and ends 8 short of 1280.
        float left = EditorPalette.Width + 16f, width = 1280f - left - 8f;
        var bar = EditorUi.Panel(root, "Toolbar", Vector2.Zero, new Vector2(left, 8f), new Vector2(width, ToolbarHeight));
        var tools = new (string words, Action press)[]
        {
            ("save", EditorActions.Save), ("undo", EditorActions.Undo), ("redo", EditorActions.Redo),
            ("copy code", EditorActions.CopyCode), ("paste code", EditorActions.PasteCode), ("coins", pointer.ToggleCoins),
            ("play", () => EditorActions.Play(false)), ("play middle", () => EditorActions.Play(true)), ("keep run", EditorActions.KeepRun),
        };
        var buttons = new Dictionary<string, Button>(StringComparer.Ordinal);
        float x = 5f;
        foreach (var (words, press) in tools)
        {
            // Width follows the caption's length: "save" gives 16 + 4 * 8 = 48, so the next button
            // starts at 5 + 48 + 5 = 58.
            float w = 16f + words.Length * 8f;
            var (plate, _) = EditorUi.Button(bar.Owner, words, words, new Vector2(x, 5f), new Vector2(w, ToolbarHeight - 10f), press);
            buttons[words] = plate.Owner.GetComponent<Button>()!;
            x += w + 5f;
        }
        // Takes what the buttons leave: it starts 6 past x and ends 6 before the bar's right edge,
        // so longer captions or more buttons shrink it.
        var status = EditorUi.Label(bar.Owner, "Status", "", new Vector2(x + 6f, 5f), new Vector2(width - x - 12f, ToolbarHeight - 10f), 13f);
        bar.Owner.AddScript(new EditorStatus { words = status });

        boards.Add(bar.Rect);
        // Tells the pointer whether a screen point lies on a board rather than on the level. A new
        // board must be added to the list to be counted.
        pointer.OverBoards = p =>
        {
            foreach (var board in boards)
                if (board.ContainsScreenPoint(p)) return true;
            return false;
        };
        return root.AddScript(new EditorScreen { Palette = palette, Fields = fields, Problems = problems, Pointer = pointer, Tools = buttons, Camera = camera });
    }
}
