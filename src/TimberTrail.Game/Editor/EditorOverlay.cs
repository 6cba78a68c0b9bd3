/*
 * Projects points of the running plane to the screen each frame and lays flat UI images over them.
 * Created makes the fixed pieces; LateFrame makes more zone outlines and coin dots when it runs
 * short, reuses them by position and switches off the surplus. The camera, pointer and canvas have
 * to be set from outside before LateFrame first runs with an editor open. Put and Box divide
 * screen positions by canvas.Scale to get layout units, while sizes are given in layout units
 * already. Editor and pointer are only read here.
 */
using System.Numerics;
using TimberTrail.Game.Content.Ui;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Editor;

/// <summary>
/// What the editor draws over the level: the outline of every zone (they have no look of their own in the game),
/// the selected entry's outline and handle, the start, middle and end markers, the coins' path being clicked and
/// the kind being dragged in. Its pieces are made once and moved each frame.
/// </summary>
public sealed class EditorOverlay : Script
{
    private static readonly Color32 ZoneLine = new(120, 200, 255, 200), SelectedLine = new(255, 220, 80), HandleColour = new(255, 255, 255);
    /// <summary>
    /// Indexed by EditorMarker's number, as are the names, images and labels below, so all must
    /// keep the order start, middle, end.
    /// </summary>
    private static readonly Color32[] MarkerColours = [new(90, 210, 90), new(250, 210, 60), new(235, 80, 60)];
    private static readonly string[] MarkerNames = ["start", "middle", "end"];

    public EditorCamera camera = null!;
    public EditorPointer pointer = null!;
    public Canvas canvas = null!;

    private readonly List<Image[]> outlines = new();
    private readonly List<Image> dots = new();
    private Image[] selection = null!;
    private Image handle = null!, ghost = null!;
    private readonly Image[] markers = new Image[3];
    private readonly Text[] markerLabels = new Text[3];

    protected override void Created()
    {
        selection = Outline(SelectedLine);
        handle = Piece("Handle", null, HandleColour);
        for (int i = 0; i < 3; i++)
        {
            markers[i] = Piece(MarkerNames[i], null, MarkerColours[i]);
            markerLabels[i] = UiLabel.Build(Owner.Scene!, MarkerNames[i] + " label", markers[i].Owner, MarkerNames[i], 14f);
            markerLabels[i].RaycastTarget = false;
            EditorUi.At(markerLabels[i].Rect, new Vector2(0.5f, 0f), new Vector2(0f, -20f), new Vector2(70f, 18f));
        }
        ghost = Piece("Ghost", null, new Color32(255, 255, 255, 200));
        ghost.Rect.Size = new Vector2(48f, 48f);
    }

    protected override void LateFrame()
    {
        if (EditorSession.Editor is not { } editor) return;
        int zone = 0;
        var entries = editor.Entries;
        for (int n = 0; n < entries.Count; n++)
        {
            var e = entries[n];
            // Counts as a zone if its kind stands somewhere and has a vector field called size;
            // entries of unknown kind are passed over.
            if (e.Kind is not { StandsNowhere: false } kind || kind.Field("size") is not { Type: Content.Levels.LevelFieldType.Vector }) continue;
            if (zone == outlines.Count) outlines.Add(Outline(ZoneLine));
            Box(outlines[zone++], e.Bounds);
        }
        // With five outlines made and three zones left, outlines 3 and 4 are hidden and wait for
        // reuse.
        for (int i = zone; i < outlines.Count; i++) Hide(outlines[i]);

        if (editor.SelectedEntry is { } selected)
        {
            var bounds = selected.Bounds;
            Box(selection, bounds);
            // An entry without a handle keeps its outline; the handle is still placed but switched
            // off.
            handle.Owner.SetActive(bounds.Handle != EntryHandle.None);
            Put(handle, camera.ScreenOf(bounds.HandleAt), new Vector2(12f, 12f));
        }
        else
        {
            Hide(selection);
            handle.Owner.SetActive(false);
        }

        // Half the marker's height of 40 is taken off, so one end, not the middle, sits on the
        // marked point. The 20 is multiplied by the scale because Put divides by it: at scale 2,
        // 40 pixels become 20 units again.
        for (int i = 0; i < 3; i++) Put(markers[i], camera.ScreenOf(editor.Marker((EditorMarker)i)) - new Vector2(0f, 20f * canvas.Scale), new Vector2(6f, 40f));

        var path = pointer.CoinPath;
        // No path counts as no points, so the loop below hides every dot once coin mode ends.
        int count = path?.Count ?? 0;
        while (dots.Count < count) dots.Add(Piece("Coin point", null, new Color32(245, 195, 60)));
        for (int i = 0; i < dots.Count; i++)
        {
            dots[i].Owner.SetActive(i < count);
            if (i < count) Put(dots[i], camera.ScreenOf(path![i]), new Vector2(10f, 10f));
        }

        ghost.Owner.SetActive(pointer.Placing != null);
        if (pointer.Placing != null)
        {
            // One image serves every placement, so its picture is set from the kind now being
            // placed.
            ghost.Sprite = KindPicture.For(pointer.Placing);
            Put(ghost, Platform.Input.GameInput.Pointer.Position, new Vector2(48f, 48f));
        }
    }

    /// <summary>
    /// Anchored at zero with a centred pivot, so AnchoredPosition is the layout position of the
    /// piece's centre, as Put and Side expect. It takes no raycasts, or the ghost, which sits right
    /// under the pointer, could catch them before the boards do.
    /// </summary>
    private Image Piece(string name, Sprite? sprite, Color32 colour)
    {
        var image = UiFactory.Image(Owner.Scene!, name, Owner, sprite, colour);
        image.RaycastTarget = false;
        image.Rect.Anchor(Vector2.Zero);
        image.Rect.Pivot = new Vector2(0.5f, 0.5f);
        return image;
    }

    private Image[] Outline(Color32 colour) => [Piece("Top", null, colour), Piece("Bottom", null, colour), Piece("Left", null, colour), Piece("Right", null, colour)];

    /// <summary>Puts a piece centred on a screen point, its size in layout units.</summary>
    private void Put(Image image, Vector2 screen, Vector2 size)
    {
        image.Rect.AnchoredPosition = screen / canvas.Scale;
        image.Rect.Size = size;
    }

    private void Box(Image[] sides, EntryBounds bounds)
    {
        var a = camera.ScreenOf(bounds.Min) / canvas.Scale;
        var b = camera.ScreenOf(bounds.Max) / canvas.Scale;
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var mid = (min + max) * 0.5f;
        var size = max - min;
        Side(sides[0], new Vector2(mid.X, min.Y), new Vector2(size.X, 2f));
        Side(sides[1], new Vector2(mid.X, max.Y), new Vector2(size.X, 2f));
        Side(sides[2], new Vector2(min.X, mid.Y), new Vector2(2f, size.Y));
        Side(sides[3], new Vector2(max.X, mid.Y), new Vector2(2f, size.Y));
    }

    private static void Side(Image side, Vector2 at, Vector2 size)
    {
        // Hide may have switched this side off when its outline was last unused.
        side.Owner.SetActive(true);
        side.Rect.AnchoredPosition = at;
        side.Rect.Size = size;
    }

    private static void Hide(Image[] sides)
    {
        foreach (var side in sides) side.Owner.SetActive(false);
    }
}
