using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Core;

public sealed class LevelController : Script
{
    public static int CurLevel { get; set; }
}
