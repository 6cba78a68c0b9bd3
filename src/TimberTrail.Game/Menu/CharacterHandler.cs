using TimberTrail.Game.Core;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Menu;

/// <summary>Restores the saved character at start, so the choice holds before the character select is ever opened.</summary>
public sealed class CharacterHandler : Script
{
    public int curChar;

    protected override void FirstFrame()
    {
        curChar = SelectCharacterCircle.StoredCharacter(LevelController.Instance?.characters.Length ?? 0);
        if (curChar > 0) LevelController.curChar = curChar;
    }
}
