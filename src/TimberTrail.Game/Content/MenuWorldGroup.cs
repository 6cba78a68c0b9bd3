using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.Sky;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content;

/// <summary>
/// Level group 0, the clearing behind the main menu, built from its level file the first time the menu shows. A file
/// that cannot be loaded leaves the shared landscape in its place and says why on the menu; it never stops the menu.
/// </summary>
public sealed class MenuWorldGroup : Script
{
    protected override void Created()
    {
        var path = LevelFiles.MenuPath;
        var result = LevelFiles.Exists(path) ? LevelLoader.Load(path, LevelKindRegistry.Default) : null;
        if (result?.Level == null)
        {
            // The shared landscape in its place is lit for the menu's morning too: water and clouds keep the last scene's tint otherwise.
            TimeOfDayChoice.Light(Owner.Scene!, TimeOfDay.morning);
            if (result != null) LevelLoadReport.Failed(0, result.Errors);
            return;
        }
        Owner.Parent?.FindChild(LevelGroup.SharedGroundName)?.SetActive(false);
        LevelBuilder.BuildEntries(result.Level, Owner);
    }
}
