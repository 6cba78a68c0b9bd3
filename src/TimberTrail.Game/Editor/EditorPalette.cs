using System.Numerics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Editor;

/// <summary>
/// The palette on the left: a tab per group, and under it a tile with its picture for every kind of the group. A
/// tile pressed starts a placement; letting go over the level puts the kind there.
/// </summary>
public sealed class EditorPalette : Script
{
    public const float Width = 254f, TileWidth = 78f, TileHeight = 60f, TabHeight = 24f;

    private readonly List<SceneObject> pages = new();
    private readonly List<Image> tabs = new();

    public EditorPointer? pointer;

    /// <summary>The groups' tabs, in the order of <see cref="PaletteGroups.Names"/>.</summary>
    public IReadOnlyList<Image> Tabs => tabs;

    /// <summary>Every tile, by kind name, so tests and bots press the one they mean.</summary>
    public Dictionary<string, Button> Tiles { get; } = new(StringComparer.Ordinal);

    public RectTransform Build(LevelKindRegistry registry)
    {
        var panel = EditorUi.Panel(Owner, "Palette", Vector2.Zero, new Vector2(8f, 8f), new Vector2(Width, 704f));
        for (int g = 0; g < PaletteGroups.Names.Length; g++)
        {
            int group = g;
            var (plate, _) = EditorUi.Button(panel.Owner, "Tab " + PaletteGroups.Names[g], PaletteGroups.Names[g],
                new Vector2(6f + g % 2 * 122f, 6f + g / 2 * (TabHeight + 4f)), new Vector2(118f, TabHeight), () => Show(group));
            tabs.Add(plate);
            var page = UiFactory.Element(Owner.Scene!, "Page " + PaletteGroups.Names[g], panel.Owner);
            EditorUi.At(page, Vector2.Zero, new Vector2(6f, 124f), new Vector2(Width - 12f, 574f));
            var kinds = PaletteGroups.Kinds(registry, g);
            for (int i = 0; i < kinds.Count; i++) Tile(page.Owner, kinds[i], new Vector2(i % 3 * (TileWidth + 2f), i / 3 * (TileHeight + 2f)));
            pages.Add(page.Owner);
        }
        Show(0);
        return panel.Rect;
    }

    public void Show(int group)
    {
        for (int i = 0; i < pages.Count; i++)
        {
            pages[i].SetActive(i == group);
            tabs[i].Color = i == group ? EditorUi.Chosen : EditorUi.Plate;
        }
    }

    private void Tile(SceneObject page, LevelKind kind, Vector2 at)
    {
        var (plate, words) = EditorUi.Button(page, kind.Name, kind.Name, at, new Vector2(TileWidth, TileHeight), () => pointer?.BeginPlacing(kind.Name));
        words.FontSize = 11f;
        words.Rect.Anchor(new Vector2(0.5f, 1f));
        words.Rect.AnchoredPosition = new Vector2(0f, -2f);
        words.Rect.Size = new Vector2(TileWidth - 4f, 16f);
        var picture = UiFactory.Image(Owner.Scene!, "Picture", plate.Owner, KindPicture.For(kind.Name), Platform.Rendering.Color32.White);
        picture.RaycastTarget = false;
        EditorUi.At(picture.Rect, new Vector2(0.5f, 0f), new Vector2(0f, 3f), new Vector2(40f, 40f));
        Tiles[kind.Name] = plate.Owner.GetComponent<Button>()!;
    }
}
