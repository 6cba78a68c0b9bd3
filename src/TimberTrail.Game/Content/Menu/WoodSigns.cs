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
    /// <summary>
    /// How far in front of the camera the boards hang: nearer than anything of the world, and near enough that the
    /// lift of their group carries them wholly out of view.
    /// </summary>
    public static float DistanceFor(float lift) => MathF.Min(lift * 1.6f, NearestWorld);

    /// <summary>The character ring's front stands further than this from the camera; boards stay in front of it.</summary>
    public const float NearestWorld = 6f;

    public static SceneObject[] Boards(SceneObject group, Camera camera, float distance, params (RectTransform spot, Vector2 size, bool ropes)[] pieces)
    {
        var scene = group.Scene!;
        float unitsPerPixel = 2f * distance * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f) / Canvas.ReferenceResolution.Y;
        var boards = new SceneObject[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            var (spot, size, ropes) = pieces[i];
            var board = ModelObjects.Place(scene, spot.Owner.Name, MenuModels.HangingBoard(size.X * unitsPerPixel, size.Y * unitsPerPixel, ropes), MenuModels.Wood,
                new Vector3(0f, 0f, distance), parent: group);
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
