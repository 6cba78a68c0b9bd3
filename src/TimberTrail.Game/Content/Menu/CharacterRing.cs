using System.Numerics;
using TimberTrail.Game.Content.Characters;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Menu;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Menu;

/// <summary>
/// The character select's set: the four characters at their idle, each on a tree stump, in a ring in front of the
/// menu camera whose front faces the camera. It rides with the camera, which only ever moves straight ahead, so the framing holds while the menu zooms.
/// </summary>
public static class CharacterRing
{
    public const float Radius = 3.4f;

    /// <summary>How far in front of the camera the ring's centre stands, on the ground.</summary>
    public const float Ahead = 11.6f;

    public static SceneObject Build(SceneObject camera, out SelectCharacterCircle circle)
    {
        var scene = camera.Scene!;
        var set = scene.Create("CharacterSelectScene", camera, active: false);
        var centre = scene.Create("Ring", set);
        centre.Position = new Vector3(camera.Position.X, 0f, camera.Position.Z + Ahead);
        // The ring's front, where the chosen character stands, looks back at the camera.
        centre.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        var characters = new Template[CharacterRoster.All.Count];
        for (int i = 0; i < characters.Length; i++)
        {
            var look = CharacterRoster.All[i];
            characters[i] = new Template(look.Name, () => Figure(look));
        }
        circle = centre.AddScript(new SelectCharacterCircle { r = Radius, characters = characters, platform = new Template("stand", Stand) });
        return set;
    }

    private static SceneObject Figure(CharacterLook look)
    {
        var body = new SceneObject(look.Name);
        HumanoidRig.Build(body, look.Body);
        body.AddScript(new Animator { Controller = HumanoidControllers.Figure, ApplyRootMotion = false });
        body.AddScript(new BlobShadow { Radius = 0.4f, Opacity = 0.4f });
        return body;
    }

    private static SceneObject Stand()
    {
        var stand = ModelObjects.Make("Stand", MenuModels.Stand, MenuModels.Wood);
        stand.AddScript(new BoxCollider { Size = new Vector3(MenuModels.StandRadius * 1.6f, MenuModels.StandHeight, MenuModels.StandRadius * 1.6f), Center = new Vector3(0f, MenuModels.StandHeight * 0.5f, 0f) });
        return stand;
    }
}
