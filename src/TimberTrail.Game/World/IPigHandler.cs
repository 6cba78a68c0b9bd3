using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World;

/// <summary>What a level-wide pig scale needs of a pig: its object. The pig's own behaviour implements it.</summary>
public interface IPigHandler
{
    SceneObject Owner { get; }
}
