using System.Numerics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.Road;
using TimberTrail.Game.Content.Sky;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content;

/// <summary>
/// One level's group. Its contents are built from the level's file the first time the group is switched on, so the
/// 23 levels that are not played cost nothing at load. A file that cannot be loaded, or no file at all, sends the
/// game to the menu, which shows why.
/// </summary>
public sealed class LevelGroup : Script
{
    public int level;

    /// <summary>The middle start marker of the stand-in a refused level stands on until the reload.</summary>
    private const float MiddleX = 60f;

    /// <summary>
    /// The stand-in's drawing plane, and the backdrop, cover every level's whole length: the finale, the longest, ends
    /// at 620, and past the backdrop's end a level runs under an empty sky.
    /// </summary>
    public const float PlayAreaLeft = -40f, PlayAreaRight = 640f;

    /// <summary>The stand-in landscape every level group shares, under the same parent.</summary>
    public const string SharedGroundName = "Ground";

    protected override void Created()
    {
        var result = LevelFiles.Load(level);
        if (result.Level == null)
        {
            LevelLoadReport.Failed(level, result.Errors);
            // The level flow carries on until the reload, so it still needs a start marker to put the runner on.
            BuildStandIn();
            LevelController.CurLevel = 0;
            LevelController.startAtMiddle = false;
            SceneManager.LoadScene(Owner.Scene!.Name);
            return;
        }

        LevelLoadReport.Clear();
        if (LevelController.Instance is { } controller)
        {
            controller.LevelTitle = result.Level.Name;
            controller.LevelPar = result.Level.Par;
        }
        // Whatever a level spawns as it runs comes from the game's random source: its own seed makes every run alike.
        if (result.Level.Seed is int seed) GameRandom.Reseed(seed);
        // A level from a file brings its own ground; the shared stand-in would fill its gaps.
        Owner.Parent?.FindChild(SharedGroundName)?.SetActive(false);
        LevelBuilder.Build(result.Level, Owner);
    }

    private void BuildStandIn()
    {
        TimeOfDayChoice.Light(Owner.Scene!, TimeOfDay.morning);
        float z = LevelController.zPos;
        LevelBuilder.StartMarkers(Owner.Scene!, Owner, new Vector3(0f, 1f, z), new Vector3(MiddleX, 1f, z));
        DrawingPlane.Build(Owner.Scene!, Owner, z, PlayAreaLeft, PlayAreaRight);
    }
}
