using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>Gives a body part its look (a mesh of the part's shape, size and colour) on the object made for it.</summary>
public interface IRigDresser
{
    void Dress(SceneObject partObject, BodyPart part);
}
