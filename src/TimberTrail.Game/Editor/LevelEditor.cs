using System.Numerics;
using System.Text.Json;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Editor;

/// <summary>
/// The level being edited: its document, the selected entry, and every change an author makes, each one undoable.
/// A drag is one change however many frames it lasts (<see cref="BeginGesture"/> to <see cref="EndGesture"/>).
/// Places snap to a quarter unit unless the change is asked free.
/// </summary>
public sealed class LevelEditor
{
    public const float Snap = 0.25f;

    /// <summary>Between two coins laid along a path, and the turn between neighbours so that a row does not spin in step.</summary>
    public const float CoinSpacing = 1.5f, CoinTurn = 50f;

    private readonly LevelKindRegistry registry;
    private readonly EditorHistory history = new();
    private readonly List<EditorEntry> entries = new();
    private LevelDocument saved;
    private bool inGesture, gestureChanged;
    private List<EditorProblem>? problems;
    private int saves;
    private LevelDocument document = null!;
    private readonly Vector2[] markers = new Vector2[3];

    public LevelEditor(LevelDocument document, string? path, LevelKindRegistry registry)
    {
        this.registry = registry;
        Document = saved = document;
        Path = path;
        Rebuild();
    }

    /// <summary>The file at <paramref name="path"/>, or a new level to be saved there when nothing is; null and why when it is no level.</summary>
    public static LevelEditor? Open(string path, LevelKindRegistry registry, out string? problem)
    {
        problem = null;
        if (!LevelFiles.Exists(path)) return new LevelEditor(LevelDocument.Empty, path, registry);
        try
        {
            var document = LevelDocument.Read(DataFile.ReadAllBytes(path), out problem);
            return document == null ? null : new LevelEditor(document, path, registry);
        }
        catch (DataFileException e)
        {
            problem = e.Message;
            return null;
        }
    }

    public LevelDocument Document
    {
        get => document;
        private set
        {
            document = value;
            // Read once a change, not every frame the markers are drawn.
            var start = Point("start");
            markers[(int)EditorMarker.Start] = start;
            markers[(int)EditorMarker.Middle] = Point("middle");
            markers[(int)EditorMarker.End] = new Vector2(JsonValues.Read(value.Top("length"))?.Number is double l ? (float)l : 0f, start.Y);
        }
    }

    public string? Path { get; }
    public IReadOnlyList<EditorEntry> Entries => entries;
    public int? Selected { get; private set; }
    public EditorEntry? SelectedEntry => Selected is int i ? entries[i] : null;
    public bool Dirty => !ReferenceEquals(Document, saved) && Document.Text != saved.Text;
    public bool CanUndo => history.CanUndo;
    public bool CanRedo => history.CanRedo;

    /// <summary>Counts every change, so a view redraws only what changed since it last looked.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<EditorProblem> Problems => problems ??= LevelProblems.Find(Document, entries, registry, FileName, Marker(EditorMarker.Start).X, Marker(EditorMarker.End).X);

    private string FileName => Path != null ? System.IO.Path.GetFileName(Path) : "new level";

    /// <summary>
    /// On the quarter-unit grid, or free to a hundredth: finer than a hand places anything, and worked in doubles so
    /// the file reads 7.31 and not 7.3100004.
    /// </summary>
    public static float Snapped(float v, bool free)
    {
        double perUnit = free ? 100.0 : 1.0 / Snap;
        return (float)(Math.Round(v * perUnit) / perUnit);
    }

    private static Vector2 Snapped(Vector2 p, bool free) => new(Snapped(p.X, free), Snapped(p.Y, free));

    public void BeginGesture()
    {
        inGesture = true;
        gestureChanged = false;
    }

    public void EndGesture() => inGesture = false;

    public void Select(int? index)
    {
        if (index is int i && (i < 0 || i >= entries.Count)) index = null;
        if (Selected == index) return;
        Selected = index;
        Version++;
    }

    /// <summary>
    /// The entry under a point of the level: of those whose box holds it, the smallest, so a coin on the ground is
    /// picked before the ground; of two alike, the one standing nearer the point.
    /// </summary>
    public int? Pick(Vector2 at)
    {
        int? best = null;
        float bestArea = float.MaxValue, bestDistance = float.MaxValue;
        foreach (var e in entries)
        {
            var bounds = e.Bounds;
            if (!bounds.Contains(at)) continue;
            float distance = Vector2.DistanceSquared(e.Point, at);
            if (bounds.Area < bestArea || bounds.Area == bestArea && distance < bestDistance)
            {
                best = e.Index;
                bestArea = bounds.Area;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>A new entry of <paramref name="kind"/> at the end of the list, its required fields filled, and selected.</summary>
    public int Place(string kind, Vector2 at, bool free = false)
    {
        var found = registry.Find(kind) ?? throw new ArgumentException($"no kind \"{kind}\"", nameof(kind));
        var entry = EntryStarter.Fill(Document.NewEntry(kind).With("position", new JsonRaw(JsonValues.Numbers(Pos(Snapped(at, free)))), LevelKeyOrder.Entry(found)), found);
        int index = Document.EntryCount;
        Change(Document.InsertEntry(index, entry), null);
        Select(index);
        return index;
    }

    public void MoveTo(int index, Vector2 at, bool free = false)
    {
        var e = entries[index];
        var p = Snapped(at, free);
        float[] position = e.HasDepth ? [p.X, p.Y, e.Position.Z] : [p.X, p.Y];
        SetField(index, "position", new JsonRaw(JsonValues.Numbers(position)));
    }

    /// <summary>The entry's handle dragged to <paramref name="at"/>: its width, or its zone's size about its centre.</summary>
    public void DragHandle(int index, Vector2 at, bool free = false)
    {
        var e = entries[index];
        switch (e.Bounds.Handle)
        {
            case EntryHandle.Width:
                var width = e.Kind!.Field("width")!;
                SetField(index, "width", new JsonRaw(JsonValues.Number(Math.Clamp(Snapped(at.X - e.Position.X, free), width.Min, width.Max))));
                break;
            case EntryHandle.Size:
                var size = e.Kind!.Field("size")!;
                var old = e.Vector("size");
                float sx = Math.Clamp(Snapped(2f * MathF.Abs(at.X - e.Position.X), free), size.Min, size.Max);
                float sy = Math.Clamp(Snapped(2f * MathF.Abs(at.Y - e.Position.Y), free), size.Min, size.Max);
                SetField(index, "size", new JsonRaw(JsonValues.Numbers([sx, sy, old.Z])));
                break;
        }
    }

    public void SetField(int index, string field, JsonNode value)
    {
        var e = entries[index];
        if (e.Block.Get(field)?.Render() == value.Render()) return;
        Change(Document.WithEntry(index, e.Block.With(field, value, e.Order)), index);
    }

    /// <summary>The field taken out of the file, so the entry takes its kind's default again.</summary>
    public void ResetField(int index, string field)
    {
        var e = entries[index];
        if (e.Block.IndexOf(field) >= 0) Change(Document.WithEntry(index, e.Block.Without(field)), index);
    }

    /// <summary>The entry gone and the selection with it; undo brings both back.</summary>
    public void Delete(int index)
    {
        Change(Document.RemoveEntry(index), null);
        Selected = null;
    }

    public Vector2 Marker(EditorMarker marker) => markers[(int)marker];

    public void MoveMarker(EditorMarker marker, Vector2 at, bool free = false)
    {
        var p = Snapped(at, free);
        if (marker == EditorMarker.End)
            ChangeTop("length", JsonValues.Number(Math.Clamp(p.X, 1f, LevelParser.MaxLength)));
        else
            ChangeTop(marker == EditorMarker.Start ? "start" : "middle", JsonValues.Numbers(Pos(p)));
    }

    /// <summary>One of the level's own fields set: its name, seed or time of day.</summary>
    public void SetTop(string field, JsonNode value) => ChangeTop(field, value.Render());

    /// <summary>Coins every <see cref="CoinSpacing"/> along the path clicked, from its first point to its last, as one change.</summary>
    public void PlaceCoins(IReadOnlyList<Vector2> path, bool free = false)
    {
        if (path.Count == 0) return;
        var document = Document;
        int made = 0;
        void Coin(Vector2 at)
        {
            var coin = registry.Find("coin")!;
            var entry = document.NewEntry("coin").With("position", new JsonRaw(JsonValues.Numbers(Pos(Snapped(at, free)))), LevelKeyOrder.Entry(coin));
            if (made > 0) entry = entry.With("rotation", new JsonRaw(JsonValues.Numbers([0f, made * CoinTurn % 360f, 0f])), LevelKeyOrder.Entry(coin));
            document = document.InsertEntry(document.EntryCount, entry);
            made++;
        }
        Coin(path[0]);
        float toNext = CoinSpacing;
        for (int i = 1; i < path.Count; i++)
        {
            var from = path[i - 1];
            float length = Vector2.Distance(from, path[i]), at = 0f;
            if (length == 0f) continue;
            var along = (path[i] - from) / length;
            while (at + toNext <= length)
            {
                at += toNext;
                Coin(from + along * at);
                toNext = CoinSpacing;
            }
            toNext -= length - at;
        }
        Change(document, null);
        Select(document.EntryCount - 1);
    }

    /// <summary>Another level in place of this one (a pasted code), kept for undo like any change.</summary>
    public void Replace(LevelDocument document)
    {
        Change(document, null);
        Selected = null;
    }

    public bool Undo() => Restore(history.Undo(Document, Selected));

    public bool Redo() => Restore(history.Redo(Document, Selected));

    /// <summary>Writes the level to its file, replacing it whole or not at all; throws an <see cref="IOException"/> when it cannot.</summary>
    public void Save()
    {
        var path = Path ?? throw new InvalidOperationException("the level has no file yet");
        var bytes = Document.ToBytes();
        AtomicJsonFile.Replace(path, stream => stream.Write(bytes), saves++);
        saved = Document;
        Version++;
    }

    private static float[] Pos(Vector2 p) => [p.X, p.Y];

    private Vector2 Point(string field) =>
        JsonValues.Read(document.Top(field)) is { Kind: JsonValueKind.Array } a && a.Items.Count >= 2 ? new Vector2((float)a.Items[0].Number, (float)a.Items[1].Number) : Vector2.Zero;

    private void ChangeTop(string field, string value)
    {
        if (Document.Top(field)?.Render() != value) Change(Document.WithTop(field, new JsonRaw(value)), -1);
    }

    private bool Restore((LevelDocument document, int? selected)? step)
    {
        if (step is not { } s) return false;
        Document = s.document;
        Rebuild();
        Selected = s.selected is int i && i < entries.Count ? i : null;
        return true;
    }

    /// <summary>The new document, kept for undo unless a gesture already kept the one it started from.</summary>
    /// <param name="changed">The one entry that changed (-1: none, only the level's own fields), or null: look again at all.</param>
    private void Change(LevelDocument next, int? changed)
    {
        if (!inGesture || !gestureChanged) history.Push(Document, Selected);
        gestureChanged |= inGesture;
        Document = next;
        if (changed is int i)
        {
            if (i >= 0) entries[i] = new EditorEntry(i, next.Entry(i), registry);
            problems = null;
            Version++;
        }
        else Rebuild();
    }

    private void Rebuild()
    {
        entries.Clear();
        for (int i = 0; i < Document.EntryCount; i++) entries.Add(new EditorEntry(i, Document.Entry(i), registry));
        if (Selected is int s && s >= entries.Count) Selected = null;
        problems = null;
        Version++;
    }
}
