using System.Numerics;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Editor;

/// <summary>
/// The left button on the level: a press picks what is under it (a marker, the selected entry's handle, else the
/// smallest entry there) and a drag moves it, on the quarter-unit grid unless Shift is held; a kind from the palette
/// is put where the button is let go; in coin mode each click adds a point of the coins' path.
/// </summary>
public sealed class EditorPointer : Script
{
    /// <summary>How near, in screen pixels, a press must come to a marker or a handle to take it.</summary>
    public const float Reach = 12f;

    /// <summary>How far, in screen pixels, the pointer must go from its press before a drag moves anything: a click only selects.</summary>
    public const float DragStart = 4f;

    public EditorCamera camera = null!;
    public EditorLevelView view = null!;

    private enum Drag { None, Entry, Handle, Marker }

    private Drag drag;
    private int dragged;
    private EditorMarker marker;
    private Vector2 grabOffset, pressedAt;
    private bool moved;

    /// <summary>The kind being dragged in from the palette, or null.</summary>
    public string? Placing { get; private set; }

    /// <summary>The points of the coins' path clicked so far; null when not laying coins.</summary>
    public List<Vector2>? CoinPath { get; private set; }

    public void BeginPlacing(string kind)
    {
        Placing = kind;
        CoinPath = null;
    }

    public void ToggleCoins()
    {
        CoinPath = CoinPath == null ? new List<Vector2>() : null;
        EditorSession.Status = CoinPath != null ? "coins: click along the path, Enter lays them, Esc stops" : "";
    }

    /// <summary>The coins along the path clicked, as one change.</summary>
    public void FinishCoins()
    {
        if (CoinPath is { Count: > 0 } path && EditorSession.Editor is { } editor) editor.PlaceCoins(path, Free);
        CoinPath = null;
        EditorSession.Status = "";
    }

    public void Cancel()
    {
        Placing = null;
        CoinPath = null;
    }

    private static bool Free => GameInput.GetKey(GameKey.Shift);

    protected override void Frame()
    {
        if (EditorSession.Editor is not { } editor) return;
        var pointer = GameInput.Pointer;
        var at = camera.PlaneAt(pointer.Position);
        if (Placing != null)
        {
            // Let go on the palette itself, the tile is only picked: the next click on the level places it.
            if (pointer.Released && !OverBoards(pointer.Position))
            {
                editor.Place(Placing, at, Free);
                Placing = null;
            }
            return;
        }
        if (pointer.Pressed)
        {
            if (CoinPath != null) CoinPath.Add(new Vector2(LevelEditor.Snapped(at.X, Free), LevelEditor.Snapped(at.Y, Free)));
            else
            {
                pressedAt = pointer.Position;
                moved = false;
                Grab(editor, pointer.Position, at);
            }
        }
        if (drag == Drag.None) return;
        moved |= Vector2.Distance(pointer.Position, pressedAt) >= DragStart;
        if (moved && pointer.Down) Move(editor, at);
        if (pointer.Released)
        {
            drag = Drag.None;
            editor.EndGesture();
            view.Holding = false;
        }
    }

    private void Grab(LevelEditor editor, Vector2 screen, Vector2 at)
    {
        foreach (var m in Markers)
            if (Vector2.Distance(camera.ScreenOf(editor.Marker(m)), screen) <= Reach) { Start(editor, Drag.Marker, 0, m, Vector2.Zero); return; }
        if (editor.SelectedEntry is { } selected && selected.Bounds is { Handle: not EntryHandle.None } bounds
            && Vector2.Distance(camera.ScreenOf(bounds.HandleAt), screen) <= Reach)
        {
            Start(editor, Drag.Handle, selected.Index, default, Vector2.Zero);
            return;
        }
        editor.Select(editor.Pick(at));
        if (editor.SelectedEntry is { } picked) Start(editor, Drag.Entry, picked.Index, default, picked.Point - at);
    }

    private static readonly EditorMarker[] Markers = [EditorMarker.Start, EditorMarker.Middle, EditorMarker.End];

    private void Start(LevelEditor editor, Drag what, int index, EditorMarker m, Vector2 offset)
    {
        drag = what;
        dragged = index;
        marker = m;
        grabOffset = offset;
        editor.BeginGesture();
        view.Holding = true;
    }

    private void Move(LevelEditor editor, Vector2 at)
    {
        switch (drag)
        {
            case Drag.Entry: editor.MoveTo(dragged, at + grabOffset, Free); break;
            case Drag.Handle: editor.DragHandle(dragged, at, Free); break;
            case Drag.Marker: editor.MoveMarker(marker, at, Free); break;
        }
    }

    /// <summary>Whether a screen point is over the palette or the panels, where letting go puts nothing on the level.</summary>
    public Func<Vector2, bool> OverBoards { get; set; } = _ => false;
}
