using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// Which way a creature faces. A creature's look sits on a child named <see cref="ModelName"/>, turned on its root
/// so that a placement's rotation turns the whole creature; the creature moves, leaps and pitches along that child's
/// axes. A creature without such a child faces along its own.
/// </summary>
public static class CreatureFacing
{
    public const string ModelName = "Model";

    public static SceneObject Of(SceneObject creature) => creature.FindChild(ModelName) ?? creature;
}
