using System.Numerics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.World;
using TimberTrail.Platform.Scenes;
using PrefabId = TimberTrail.Game.World.Prefabs;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// One creature, told in one place beside its handler: its name in the level files and its fields there, the numbered
/// template it stands for if it has one, and how a root becomes it (look, body, shadow, sound and behaviour). The level
/// loader, the template catalogue and the spawner read it from <see cref="CreatureKinds"/>.
/// </summary>
public abstract class CreatureKind
{
    /// <summary>The rigs face their +z; a quarter turn makes that the oncoming runner's -x.</summary>
    private static readonly Quaternion FacingRunner = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);

    private LevelKind? levelKind;

    /// <summary>Its kind in the level files, and its template's name.</summary>
    public abstract string Name { get; }

    /// <summary>What the level loader's messages call it.</summary>
    public virtual string Description => Name;

    /// <summary>Its configuration in the level files: the handler's fields under their own names.</summary>
    public virtual IReadOnlyList<LevelField> Fields => [];

    /// <summary>The id a placeholder names it by, for the creatures the levels also place by number.</summary>
    public virtual PrefabId? Prefab => null;

    /// <summary>Makes <paramref name="root"/> the creature as its fields' defaults have it.</summary>
    public abstract void Dress(SceneObject root);

    /// <summary>Makes a level entry's root the creature as the entry's fields have it.</summary>
    protected virtual void Build(SceneObject root, LevelEntry entry, LevelBuildContext context) => Dress(root);

    public LevelKind LevelKind => levelKind ??= new(Name, Description, Fields, Build);

    /// <summary>The kinds the level files know it by: its own, and any a creature needs beside it.</summary>
    public virtual IEnumerable<LevelKind> LevelKinds()
    {
        yield return LevelKind;
    }

    /// <summary>The creature as a numbered template, dressed with its defaults.</summary>
    public Template Template() => new(Name, () =>
    {
        var root = PrefabParts.Root<PrefabOnlyTRANSFORM>(Name);
        Dress(root);
        return root;
    });

    /// <summary>The look of a creature, on the child <see cref="CreatureFacing"/> names, turned to face the oncoming runner.</summary>
    public static SceneObject Model(SceneObject root, float scale) =>
        PrefabParts.Child(root, CreatureFacing.ModelName, Vector3.Zero, FacingRunner, scale);
}
