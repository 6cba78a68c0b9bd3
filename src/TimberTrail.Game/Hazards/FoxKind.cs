using System.Numerics;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using PrefabId = TimberTrail.Game.World.Prefabs;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// The fox: small and orange with a white-tipped brush. It kills and breaks logs, sits where it was placed (no walk
/// in its fields) and snaps at a runner coming close, silently (<see cref="FoxHandler"/>).
/// </summary>
public sealed class FoxKind : AnimalKind
{
    public static readonly FoxKind Instance = new();

    private FoxKind() { }

    public override string Name => "fox";
    public override PrefabId? Prefab => PrefabId.fox;

    public override QuadrupedProportions Proportions { get; } = new(0.7f, 0.3f, 0.26f, 0.3f, 0.08f, 0.22f, 0.24f, 0.22f, EarKind.Pointed, TailKind.Bushy,
        new Color32(230, 120, 40), new Color32(250, 240, 230), new Color32(250, 240, 230), new Color32(250, 250, 250));

    public override QuadrupedShape Shape { get; } = new() { Hips = 0.9f, Waist = 0.8f, Chest = 1f, Tuck = 0.25f, Haunch = 1.3f, Hock = 0.12f,
        Neck = 1.3f, MuzzleWidth = 0.26f, MuzzleTaper = 0.5f, EarLength = 0.65f, EarSpread = 12f, TailLength = 0.95f, TailThickness = 0.8f };

    public override float Shadow => 0.5f;

    protected override bool Walks => false;

    protected override AnimatedComponent Animate(SceneObject model) => QuadrupedAnimation.Snapping(model);

    protected override void Behave(SceneObject root)
    {
        Killer(root, BodyBox(new Vector3(0.4f, 0.7f, 1.1f)), null, Name);
        root.AddScript<FoxHandler>();
    }
}
