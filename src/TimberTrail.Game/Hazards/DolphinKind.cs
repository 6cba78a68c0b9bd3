using TimberTrail.Game.Content.Rigs;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using PrefabId = TimberTrail.Game.World.Prefabs;

namespace TimberTrail.Game.Hazards;

/// <summary>
/// A dolphin that swims along, or one that leaps: the same animal with its clip chosen. Harmless scenery: no
/// collider, so neither the runner nor the road ever meets it, and no handler.
/// </summary>
public sealed class DolphinKind : CreatureKind
{
    public const float ModelScale = 0.6f;

    /// <summary>Lighter than the shark, with a lower fin, a melon and beak, and flat flukes beating up and down.</summary>
    public static readonly SwimmerLook Look = new("Dolphin", new SwimmerShape(new Color32(110, 145, 180), 0.95f, 0.26f, 0.2f, Beak: true, Flukes: true), SwimmerClips.DolphinSwim);

    public static readonly DolphinKind Swimming = new(false);
    public static readonly DolphinKind Leaping = new(true);

    private readonly bool jump;

    private DolphinKind(bool jump) => this.jump = jump;

    public override string Name => jump ? "dolphinJump" : "dolphinSwim";
    public override string Description => jump ? "leaping dolphin" : "swimming dolphin";
    public override PrefabId? Prefab => jump ? PrefabId.dolphinJump : PrefabId.dolphinSwim;

    public override void Dress(SceneObject root)
    {
        var clips = Look.Build(Model(root, ModelScale));
        if (jump) clips.DefaultClip = SwimmerClips.Leap.Name;
    }
}
