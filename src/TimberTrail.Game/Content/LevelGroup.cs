using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content;

/// <summary>
/// One level's group. Its contents are built the first time the group is switched on, so the 23 levels that
/// are not played cost nothing at load; the start markers are direct children, as the restart at the middle expects.
/// </summary>
public sealed class LevelGroup : Script
{
    public int level;

    /// <summary>Where the middle start marker sits; a stand-in until levels come from their files.</summary>
    private const float MiddleX = 60f;

    protected override void Created()
    {
        var scene = Owner.Scene!;
        var start = scene.Create("STARTPOS", Owner);
        start.LocalPosition = new Vector3(0f, 1f, LevelController.zPos);
        start.AddScript<StartPos>();

        var middle = scene.Create("STARTPOS (1)", Owner, active: false);
        middle.LocalPosition = new Vector3(MiddleX, 1f, LevelController.zPos);
        middle.AddScript<StartPos>();
    }
}
