using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Menu;

/// <summary>
/// The hanging 3D boards behind the flat menu pieces: each board is sized to its piece as seen from the menu camera
/// and lines up behind it on screen. The group rides with the camera, kept upright, so its slide is straight down.
/// </summary>
public static class WoodSigns
{
    /// <summary>How far in front of the camera the boards hang: nearer than anything of the world.</summary>
    public const float Distance = 6f;

    public static SceneObject[] Boards(SceneObject group, Camera camera, params (RectTransform spot, Vector2 size)[] pieces)
    {
        var scene = group.Scene!;
        float unitsPerPixel = 2f * Distance * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f) / Canvas.ReferenceResolution.Y;
        var boards = new SceneObject[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            var (spot, size) = pieces[i];
            var board = ModelObjects.Place(scene, spot.Owner.Name, MenuModels.HangingBoard(size.X * unitsPerPixel, size.Y * unitsPerPixel), MenuModels.Wood,
                new Vector3(0f, 0f, Distance), parent: group);
            board.AddScript(new AlignWithUiElement { rect = spot, autoAlign = false });
            boards[i] = board;
        }
        return boards;
    }

    /// <summary>An upright group under the camera, switched off until the menu shows it when <paramref name="active"/> is false.</summary>
    public static SceneObject Group(SceneObject camera, string name, bool active)
    {
        var group = camera.Scene!.Create(name, camera, active);
        group.Rotation = Quaternion.Identity;
        return group;
    }
}
