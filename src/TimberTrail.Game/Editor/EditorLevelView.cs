using TimberTrail.Game.Content.Levels;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Editor;

/// <summary>
/// The level as it will look, built by the game's own builders from the document being edited, and built again
/// whenever a change is done (a drag is rebuilt when it ends). Entries the loader refuses are left out, so the rest
/// shows while the problem list says what is wrong; a level refused as a whole leaves the last one that loaded.
/// What acts on other entries (a zone that shows them later, a timed hide) is left out, so an author sees every
/// object where it stands, not only those the start of a run shows.
/// </summary>
public sealed class EditorLevelView : Script
{
    private SceneObject? group;
    private LevelDocument? shown;

    /// <summary>Set while a drag is under way, so the level is not rebuilt under the pointer every frame.</summary>
    public bool Holding { get; set; }

    protected override void Frame()
    {
        if (EditorSession.Editor is not { } editor || Holding || ReferenceEquals(editor.Document, shown)) return;
        shown = editor.Document;
        if (Loadable(editor.Document) is not { } level) return;
        if (group != null) Owner.Scene!.Destroy(group);
        // Some pieces leave their group for the scene's top level at their first frame (ground animals, foxes):
        // they go with the level they were built for, or every change would leave one more behind.
        foreach (var piece in Owner.Scene!.FindAll<LevelPiece>(includeInactive: true)) Owner.Scene.Destroy(piece.Owner);
        group = Owner.Scene!.Create("Edited level", Owner);
        LevelBuilder.BuildEntries(level, group);
    }

    private static LevelDefinition Shown(LevelDefinition level)
    {
        var shown = new List<LevelEntry>(level.Entries.Count);
        foreach (var e in level.Entries)
            if (!e.Kind.BuildsAfterOthers) shown.Add(e);
        return new LevelDefinition
        {
            File = level.File, Name = level.Name, Length = level.Length, Start = level.Start, Middle = level.Middle,
            Seed = level.Seed, Time = level.Time, Entries = shown,
        };
    }

    /// <summary>The level without the entries its errors name; a reference to one left out is an error of its own, so this goes a few rounds.</summary>
    private static LevelDefinition? Loadable(LevelDocument document)
    {
        for (int round = 0; round < 4; round++)
        {
            var loaded = LevelLoader.Parse("level", document.ToBytes(), LevelKindRegistry.Default);
            if (loaded.Level is { } level) return Shown(level);
            var broken = new SortedSet<int>();
            foreach (var error in loaded.Errors)
                if (error.EntryIndex is int i) broken.Add(i);
            if (broken.Count == 0) return null;
            foreach (int i in broken.Reverse()) document = document.RemoveEntry(i);
        }
        return null;
    }
}
