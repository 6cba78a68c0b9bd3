using System.Numerics;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Menu;

/// <summary>
/// Says what opens a locked level: while the pointer rests on a locked tile in the board's window, or the keys'
/// gold frame is on one, a small plate over it reads "Finish level N" for the level before it, whose finish opens it.
/// </summary>
public sealed class LockedTileHint : Script
{
    public const string Prefix = "Finish level ";

    /// <summary>Layout units from the tile's centre up to the plate's centre: clear of the tile's top.</summary>
    public const float Above = 96f;

    public LevelOpen[] tiles = Array.Empty<LevelOpen>();

    /// <summary>The board's window: a tile slid out of it is not under the pointer, wherever its box lies.</summary>
    public RectTransform? window;
    public RectTransform? plate;
    public Text? text;

    private readonly char[] _line = new char[Prefix.Length + 4];
    private ScreenKeys? _focus;
    private LevelOpen? _shown;

    /// <summary>The locked tile the plate is about; null while it is hidden.</summary>
    public LevelOpen? Shown => _shown;

    protected override void FirstFrame()
    {
        _focus = Scene!.FindFirst<ScreenKeys>();
        Prefix.AsSpan().CopyTo(_line);
        Show(null);
    }

    protected override void LateFrame()
    {
        var tile = Focused() ?? Under(GameInput.Pointer.Position);
        if (tile != _shown) Show(tile);
        if (tile != null) Place(tile);
    }

    private LevelOpen? Focused()
    {
        var focused = _focus?.Focused;
        if (focused == null) return null;
        for (int i = 0; i < tiles.Length; i++)
            if (tiles[i].Button == focused && Locked(tiles[i])) return tiles[i];
        return null;
    }

    private LevelOpen? Under(Vector2 pointer)
    {
        if (window == null || !window.Owner.ActiveInHierarchy || !window.ContainsScreenPoint(pointer)) return null;
        for (int i = 0; i < tiles.Length; i++)
            if (Locked(tiles[i]) && RectOf(tiles[i])?.ContainsScreenPoint(pointer) == true) return tiles[i];
        return null;
    }

    private static RectTransform? RectOf(LevelOpen tile) => tile.GetComponent<RectTransform>();

    // The first level is never locked, so every locked tile has a level before it.
    private static bool Locked(LevelOpen tile) => tile.Button is { Interactable: false } && tile.indx > 1;

    private void Show(LevelOpen? tile)
    {
        _shown = tile;
        plate?.Owner.SetActive(tile != null);
        if (tile == null || text == null) return;
        (tile.indx - 1).TryFormat(_line.AsSpan(Prefix.Length), out int written);
        text.SetChars(_line.AsSpan(0, Prefix.Length + written));
    }

    /// <summary>Over the tile as it is on screen now, so the plate rides along while the pages slide.</summary>
    private void Place(LevelOpen tile)
    {
        var parent = plate?.ParentRect;
        if (plate == null || parent == null || !Matrix3x2.Invert(parent.ScreenMatrix, out var toLocal)) return;
        if (RectOf(tile) is not { } rect) return;
        var centre = Vector2.Transform(rect.ScreenCenter, toLocal);
        plate.AnchoredPosition = centre - new Vector2(0f, Above);
    }
}
