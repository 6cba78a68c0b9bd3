/*
 * Drives EditorActions against the static EditorSession and the clipboard, checking copy, paste
 * and play on both good and bad input. The constructor opens level 7 for each test and Dispose
 * clears the session's editor, since xUnit makes a new instance of the class per test. A refused
 * action must leave the document or clipboard as it was and, for paste and play, put the reason in
 * EditorSession.Status.
 */
using System.Numerics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Editor;

namespace TimberTrail.Game.Tests.Editor;

/// <summary>Copy and paste of level codes through the clipboard, as the toolbar and Ctrl+C / Ctrl+V do them.</summary>
public sealed class EditorActionsTests : IDisposable
{
    public EditorActionsTests() => EditorSession.Open(LevelEditor.Open(LevelFiles.LevelPath(7), LevelKindRegistry.Default, out _)!, 7);

    public void Dispose() => EditorSession.Editor = null;

    [Fact]
    public void ACopiedCodePastedOverAnotherLevelOpensItAndUndoGivesTheOtherBack()
    {
        var editor = EditorSession.Editor!;
        var level7 = editor.Document.ToBytes();
        EditorActions.CopyCode();
        Assert.Equal(level7, LevelCode.Decode(EditorClipboard.Read(), LevelKindRegistry.Default, out _));

        // Opening another level replaces the session's editor, so the local variable has to be
        // fetched again before its document is compared.
        EditorSession.Open(LevelEditor.Open(LevelFiles.LevelPath(2), LevelKindRegistry.Default, out _)!, 2);
        editor = EditorSession.Editor!;
        var level2 = editor.Document.ToBytes();
        EditorActions.PasteCode();
        Assert.Equal(level7, editor.Document.ToBytes());
        Assert.True(editor.Undo());
        Assert.Equal(level2, editor.Document.ToBytes());
    }

    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("TT1-AAAAAAAAAAAA")]
    [InlineData("")]
    public void ClipboardTextThatIsNoCodeChangesNothingAndSaysWhy(string text)
    {
        var editor = EditorSession.Editor!;
        var before = editor.Document;
        EditorClipboard.Write(text);
        EditorActions.PasteCode();
        // Same compares references: a refused paste must keep the very same document object, not
        // build an equal one.
        Assert.Same(before, editor.Document);
        Assert.False(editor.CanUndo);
        Assert.StartsWith("not pasted: ", EditorSession.Status);
    }

    [Fact]
    public void ALevelThatDoesNotLoadHasNoCodeAndCannotBePlayed()
    {
        var editor = EditorSession.Editor!;
        editor.Place("crow", new Vector2(5f, 2f));
        // A string where the crow's speed belongs keeps the level from loading, though the
        // document still accepts the edit.
        editor.SetField(editor.Selected!.Value, "speed", new JsonRaw("\"fast\""));
        // The marker text shows whether CopyCode wrote anything: it must still be there
        // afterwards.
        EditorClipboard.Write("untouched");
        EditorActions.CopyCode();
        Assert.Equal("untouched", EditorClipboard.Read());
        EditorActions.Play(fromMiddle: false);
        Assert.StartsWith("cannot play: the level does not load yet", EditorSession.Status);
        Assert.False(PlayTest.Running);
    }
}
