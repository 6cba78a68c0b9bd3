using TimberTrail.Game.Core;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Menu;

/// <summary>
/// Restores the saved character at start, so the choice holds before the character select is ever opened. The level
/// controller has normally taken it already as the scene started; a run that named its own character keeps it.
/// </summary>
public sealed class CharacterHandler : Script
{
    public int curChar;

    protected override void FirstFrame()
    {
        CharacterChoice.Restore(LevelController.Instance?.characters.Length ?? 0);
        curChar = LevelController.curChar;
    }
}
