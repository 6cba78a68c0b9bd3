using TimberTrail.Platform.Scenes;
namespace TimberTrail.Platform.Host;

/// <summary>Builds a whole scene tree in code; scenes have no asset files.</summary>
public interface ISceneBuilder
{
    string Name { get; }
    void Build(Scene scene);
}
