using System.Numerics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Editor;

/// <summary>
/// The level's problems at the foot of the screen, a line each; a line that names an entry selects it when clicked
/// and brings it into view. Shows the first few and how many more there are.
/// </summary>
public sealed class EditorProblemList : Script
{
    public const int Lines = 5;
    public const float LineHeight = 22f;

    private readonly (Image plate, Text words)[] lines = new (Image, Text)[Lines];
    private readonly int?[] targets = new int?[Lines];
    private Text heading = null!;
    private int shownVersion = -1;

    public Vector2 Size { get; } = new(1280f - EditorPalette.Width - EditorFieldPanel.Width - 40f, 28f + Lines * LineHeight);

    /// <summary>The panel and its lines, made with the scene.</summary>
    public RectTransform Build()
    {
        var panel = EditorUi.Panel(Owner, "Problems", new Vector2(0f, 1f), new Vector2(EditorPalette.Width + 16f, -8f), Size);
        heading = EditorUi.Label(panel.Owner, "Heading", "", new Vector2(8f, 4f), new Vector2(Size.X - 16f, 20f));
        for (int i = 0; i < Lines; i++)
        {
            int line = i;
            lines[i] = EditorUi.Button(panel.Owner, "Problem " + i, "", new Vector2(6f, 26f + i * LineHeight), new Vector2(Size.X - 12f, LineHeight - 2f), () => Go(line));
            lines[i].words.FontSize = 12f;
            lines[i].words.Align = TextAlign.Left;
        }
        return panel.Rect;
    }

    /// <summary>The line's entry selected; the camera comes to it.</summary>
    public void Go(int line)
    {
        if (EditorSession.Editor is not { } editor || targets[line] is not int entry || entry >= editor.Entries.Count) return;
        editor.Select(entry);
        EditorSession.Look = editor.Entries[entry].Point + new Vector2(0f, 2f);
    }

    public string LineText(int line) => lines[line].words.Value;

    protected override void Frame()
    {
        if (EditorSession.Editor is not { } editor || editor.Version == shownVersion) return;
        shownVersion = editor.Version;
        var problems = editor.Problems;
        heading.Value = problems.Count == 0 ? "no problems: the level loads and ends" : problems.Count == 1 ? "1 problem" : problems.Count <= Lines ? $"{problems.Count} problems" : $"{problems.Count} problems, the first {Lines}:";
        for (int i = 0; i < Lines; i++)
        {
            bool shown = i < problems.Count;
            lines[i].plate.Owner.SetActive(shown);
            targets[i] = shown ? problems[i].Entry : null;
            if (shown) lines[i].words.Value = problems[i].Message;
        }
    }
}
