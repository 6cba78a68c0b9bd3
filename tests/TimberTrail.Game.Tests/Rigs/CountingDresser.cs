using TimberTrail.Game.Content.Rigs;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Tests.Rigs;

/// <summary>Counts the parts it is asked to dress and checks each sits on an object of its own.</summary>
internal sealed class CountingDresser : IRigDresser
{
    public int Parts;

    public void Dress(SceneObject partObject, BodyPart part)
    {
        Assert.NotNull(partObject.Parent);
        Assert.Equal(part.Offset, partObject.LocalPosition);
        Assert.True(part.Size.X > 0f && part.Size.Y > 0f && part.Size.Z > 0f, $"{partObject.Name} has an empty size");
        Parts++;
    }
}
