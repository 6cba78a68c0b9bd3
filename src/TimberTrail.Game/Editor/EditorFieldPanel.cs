/*
 * Draws the right-hand panel by throwing its rows away and building them again whenever the
 * editor's version number changes. Build makes the frame and the key hints once and has to run
 * first, since Frame fills the holder it creates. Frame then hands over to Entry or Level, which
 * lay out lines through Row and Add; these share two running positions, y and buttonsX, so the
 * order of calls decides where everything lands. Buttons do not touch the panel themselves: they
 * go through LevelEditor or EditorActions, and the next version brings new rows.
 */
using System.Numerics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.Sky;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Editor;

/// <summary>
/// The panel on the right: the selected entry's fields, a row each, built from its kind's field list: the value the
/// file gives or the default in pale letters, and buttons to step a number, turn a switch, take the next choice or
/// id, or take the field out again. With nothing selected it shows the level's own fields.
/// </summary>
public sealed class EditorFieldPanel : Script
{
    public const float Width = 300f, Height = 500f, RowHeight = 26f;
    private const float NameWidth = 96f, ValueWidth = 104f, Small = 24f, Tiny = 24f;

    private SceneObject rows = null!;
    /// <summary>
    /// The version the rows were built for; -1 before the first build.
    /// </summary>
    private int shownVersion = -1;
    private float y;

    /// <summary>The rows' buttons by "field/what" ("walk/flip", "width/+"), for tests and bots.</summary>
    public Dictionary<string, Button> Buttons { get; } = new(StringComparer.Ordinal);

    /// <summary>Each row's value as shown, by field.</summary>
    public Dictionary<string, Text> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>The panel, made with the scene; its rows follow the selection.</summary>
    public RectTransform Build()
    {
        var panel = EditorUi.Panel(Owner, "Fields", new Vector2(1f, 0f), new Vector2(-8f, 50f), new Vector2(Width, Height));
        for (int i = 0; i < EditorSession.Keys.Length; i++)
        {
            // Counted back from Height, so the last hint ends 8 short of it however many there
            // are: with three keys the offsets are 441, 458 and 475, and 475 + 17 = 492.
            var hint = EditorUi.Label(panel.Owner, "Keys " + i, EditorSession.Keys[i], new Vector2(8f, Height - 8f - (EditorSession.Keys.Length - i) * 17f), new Vector2(Width - 16f, 17f), 12f);
            hint.Color = EditorUi.Quiet;
        }
        // A holder of its own, so that clearing its children on a rebuild leaves the hints alone.
        rows = UiFactory.Element(Owner.Scene!, "Rows", panel.Owner).Stretch().Owner;
        return panel.Rect;
    }

    protected override void Frame()
    {
        // Only Version is compared, so a change of document or selection shows here only if it
        // changes that number.
        if (EditorSession.Editor is not { } editor || editor.Version == shownVersion) return;
        shownVersion = editor.Version;
        foreach (var child in rows.Children) Owner.Scene!.Destroy(child);
        // Both dictionaries point into the destroyed rows, so they are emptied with them; a Button
        // fetched before a rebuild is stale after it.
        Buttons.Clear();
        Values.Clear();
        y = 6f;
        if (editor.SelectedEntry is { } e) Entry(editor, e);
        else Level(editor);
    }

    /// <summary>
    /// Press actions keep the entry they were built with, so a step starts from the value on show.
    /// The rows must be rebuilt after each change, or a second press would start from the old value
    /// again.
    /// </summary>
    private void Entry(LevelEditor editor, EditorEntry e)
    {
        // A description equal to the kind's name is dropped, so the name does not show twice.
        Heading(e.Kind == null ? $"{e.KindName}: unknown kind" : e.Kind.Description == e.KindName ? e.KindName : $"{e.KindName}: {e.Kind.Description}");
        Row("id", e.Id != null ? JsonValues.Text(e.Id) : "none", given: e.Id != null);
        Add("id", "name", 46f, () => editor.SetField(e.Index, "id", new JsonRaw(JsonValues.Text(FieldRow.FreshId(e, editor.Entries)))));
        Add("id", "x", Small, () => editor.ResetField(e.Index, "id"));
        Row("position", FieldRow.Given(e, "position") ?? "none", given: true);
        foreach (var name in (string[])["rotation", "scale"])
        {
            Row(name, FieldRow.Given(e, name) ?? "none", FieldRow.Given(e, name) != null);
            Add(name, "x", Small, () => editor.ResetField(e.Index, name));
        }
        // Without a kind there is no field list to walk: the panel ends after scale, with no
        // delete button and no "entry/delete" key.
        if (e.Kind == null) return;
        foreach (var field in e.Kind.Fields)
        {
            var given = FieldRow.Given(e, field.Name);
            Row(field.Name, given ?? FieldRow.Default(field), given != null);
            var f = field;
            switch (field.Type)
            {
                case LevelFieldType.Number or LevelFieldType.Integer:
                    Add(f.Name, "-", Small, () => editor.SetField(e.Index, f.Name, FieldRow.Nudged(e, f, -1)));
                    Add(f.Name, "+", Small, () => editor.SetField(e.Index, f.Name, FieldRow.Nudged(e, f, 1)));
                    break;
                case LevelFieldType.Vector:
                    // A list of three numbers is wider than a row leaves its buttons: they go on a line of their own.
                    y += RowHeight;
                    // Back to the value column: the four steps start at 104, 131, 158 and 185, and
                    // a reset button follows at 212. Only x and y get steps.
                    buttonsX = 8f + NameWidth;
                    for (int axis = 0; axis < 2; axis++)
                    {
                        // A for loop has one axis variable for all its turns; without this copy
                        // each button would see it at 2 when pressed.
                        int a = axis;
                        string name = axis == 0 ? "x" : "y";
                        Add(f.Name, name + "-", Tiny, () => editor.SetField(e.Index, f.Name, FieldRow.NudgedAxis(e, f, a, -1)));
                        Add(f.Name, name + "+", Tiny, () => editor.SetField(e.Index, f.Name, FieldRow.NudgedAxis(e, f, a, 1)));
                    }
                    break;
                case LevelFieldType.Flag:
                    Add(f.Name, "flip", 36f, () => editor.SetField(e.Index, f.Name, FieldRow.Flipped(e, f)));
                    break;
                // Other text fields get no button that changes them, only the reset below if they
                // are optional.
                case LevelFieldType.Text when f.Name == "call":
                    Add(f.Name, "next", 36f, () => editor.SetField(e.Index, f.Name, FieldRow.NextCall(e)));
                    break;
                case LevelFieldType.Ids:
                    // A null from WithNextId leaves the entry as it is.
                    Add(f.Name, "+", Small, () => { if (FieldRow.WithNextId(e, f.Name, editor.Entries) is { } more) editor.SetField(e.Index, f.Name, more); });
                    Add(f.Name, "-", Small, () => editor.SetField(e.Index, f.Name, FieldRow.WithoutLastId(e, f.Name)));
                    break;
            }
            if (!field.Required) Add(f.Name, "x", Small, () => editor.ResetField(e.Index, f.Name));
        }
        y += 8f;
        // Made without Add, which would put it on the last row, so its key is entered by hand.
        var (plate, _) = EditorUi.Button(rows, "Delete", "delete", new Vector2(6f, y), new Vector2(80f, RowHeight - 2f), EditorActions.Delete);
        plate.Color = new Platform.Rendering.Color32(190, 60, 45);
        Buttons["entry/delete"] = plate.Owner.GetComponent<Button>()!;
    }

    private void Level(LevelEditor editor)
    {
        Heading("the level (nothing selected)");
        foreach (var name in LevelParser.TopFields)
            if (name != LevelDocument.EntriesKey) Row(name, editor.Document.Top(name)?.Render() ?? "none", editor.Document.Top(name) != null);
        // Add uses the last row made, so the button stands beside the time only while that is the
        // last of TopFields to get a row.
        Add("time", "next", 36f, () => editor.SetTop("time", new JsonRaw(JsonValues.Text(NextTime(editor)))));
        Row("entries", editor.Entries.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), true);
    }

    /// <summary>
    /// Steps to the following name and wraps: with four names, index 3 gives 4 % 4 = 0. A time that
    /// is absent or does not parse gives index 1, as if 0 were in force. The enum's numbers must
    /// match the order of Names.
    /// </summary>
    private static string NextTime(LevelEditor editor)
    {
        var now = JsonValues.Read(editor.Document.Top("time"))?.Text;
        int at = now != null && TimeOfDayChoice.Parse(now) is TimeOfDay t ? (int)t + 1 : 1;
        return TimeOfDayChoice.Names[at % TimeOfDayChoice.Names.Length];
    }

    private void Heading(string words)
    {
        EditorUi.Label(rows, "Heading", words, new Vector2(8f, y), new Vector2(Width - 16f, RowHeight));
        y += RowHeight + 4f;
    }

    private float buttonsX;

    /// <summary>
    /// Leaves y past the row and buttonsX at 12 + 96 + 104 = 212. Three buttons of 24 with gaps of
    /// 3 then end at 290, inside the panel's 300.
    /// </summary>
    private void Row(string name, string value, bool given)
    {
        EditorUi.Label(rows, name + " name", name, new Vector2(8f, y), new Vector2(NameWidth, RowHeight), 13f);
        var shown = EditorUi.Label(rows, name + " value", value, new Vector2(8f + NameWidth, y), new Vector2(ValueWidth, RowHeight), 13f);
        if (!given) shown.Color = EditorUi.Quiet;
        Values[name] = shown;
        buttonsX = 12f + NameWidth + ValueWidth;
        y += RowHeight;
    }

    /// <summary>A button on the row just made, right of the ones before it.</summary>
    private void Add(string field, string words, float width, Action press)
    {
        // Row has already moved y on, so this reaches back: the first row after a heading starts
        // at 36 and leaves y at 62, and its buttons go at 62 - 26 + 1 = 37.
        var (plate, _) = EditorUi.Button(rows, field + " " + words, words, new Vector2(buttonsX, y - RowHeight + 1f), new Vector2(width, RowHeight - 3f), press);
        Buttons[field + "/" + words] = plate.Owner.GetComponent<Button>()!;
        buttonsX += width + 3f;
    }
}
