using System.Numerics;
using TimberTrail.Game.Content.Ui.Icons;
using TimberTrail.Game.Runs;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Ui;

/// <summary>The end-of-run boards' small blue button in a corner that opens the run in the replay viewer (also W).</summary>
public static class WatchButton
{
    public const float Diameter = 84f;
    public const string Tip = "Watch the run (W)";

    public static SceneObject Build(Scene scene, SceneObject board, Vector2 position) =>
        PanelParts.Button(scene, board, "Watch", WatchIcon.Shape, UiPalette.Blue, Diameter, position, ReplayRequest.WatchLast, Tip);
}
