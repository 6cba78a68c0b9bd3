using System.Numerics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// A ground animal on the quadruped rig, its "Model" child facing the oncoming runner (-x) so that a placement's
/// rotation turns the whole animal. What it does to the runner is told by its look: the predators kill and break
/// logs, the pig only roots up the road, the grazers are scenery that nothing touches.
/// </summary>
public abstract class AnimalKind : CreatureKind
{
    private RigDefinition? rig;

    /// <summary>The trunk, legs, head, ears, tail and colours the rig is placed and shaped by.</summary>
    public abstract QuadrupedProportions Proportions { get; }

    /// <summary>How the volumes of <see cref="QuadrupedModel"/> are shaped for this animal.</summary>
    public abstract QuadrupedShape Shape { get; }

    /// <summary>Blob shadow radius at size 1.</summary>
    public abstract float Shadow { get; }

    /// <summary>How much bigger than its rig the animal is placed.</summary>
    public virtual float Size => 1f;

    /// <summary>Whether a placement may send it walking to a waypoint.</summary>
    protected virtual bool Walks => true;

    public override IReadOnlyList<LevelField> Fields => Walks ? WalkFields.Both : [];

    /// <summary>Its name as a caption and as its rig's: "Bear".</summary>
    public string Title => char.ToUpperInvariant(Name[0]) + Name[1..];

    /// <summary>Puts on the model what the handler drives: an animator or a clip player with the handler's clips.</summary>
    protected abstract AnimatedComponent Animate(SceneObject model);

    /// <summary>Gives the root its layer, its body, its sound, its detector and its handler.</summary>
    protected abstract void Behave(SceneObject root);

    /// <summary>The rig and its animation on <paramref name="model"/>; the definition is made when first built.</summary>
    public AnimatedComponent Look(SceneObject model)
    {
        RigBuilder.Build(rig ??= QuadrupedRig.Definition(Title, Proportions, Shape), model);
        return Animate(model);
    }

    public override void Dress(SceneObject root)
    {
        root.AddScript(new BlobShadow { Radius = Shadow * Size });
        Look(Model(root, Size));
        Behave(root);
    }

    protected override void Build(SceneObject root, LevelEntry entry, LevelBuildContext context)
    {
        Dress(root);
        if (!Walks) return;
        var animal = root.GetComponent<WalkingAnimal>()!;
        animal.walk = entry.Flag(WalkFields.Walk.Name);
        animal.wp = WalkFields.WaypointOf(root, entry, context);
    }

    /// <summary>The trigger box of a body <paramref name="box"/> wide, high and long at size 1, standing on the root.</summary>
    protected Collider BodyBox(Vector3 box)
    {
        var body = box * Size;
        return new BoxCollider { Size = new Vector3(body.Z, body.Y, body.X), Center = new Vector3(0f, body.Y * 0.5f, 0f), isTrigger = true };
    }

    /// <summary>A predator's body: on the hazards' layer, it kills the runner and breaks the logs it meets, and sounds its threat.</summary>
    protected static void Killer(SceneObject root, Collider body, AudioClip? threat, string cause)
    {
        root.Layer = CollisionLayers.Hazards;
        root.AddScript(body);
        root.AddScript(HazardBody.Kinematic());
        root.AddScript(new AudioSource { Clip = threat });
        root.AddScript(new EnemyDetector { cause = cause });
    }
}
