using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>Leaves body parts bare: headless runs and tests need the bones, not the looks.</summary>
public sealed class NoRigDresser : IRigDresser
{
    public static readonly NoRigDresser Instance = new();

    public void Dress(SceneObject partObject, BodyPart part) { }
}
