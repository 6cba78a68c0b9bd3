using TimberTrail.Game.Content.Rigs;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Tests.Rigs;

public sealed class CreatureModelTests
{
    public static TheoryData<string> Creatures => new(Enum.GetNames<QuadrupedKind>().Concat(["Crow", "Shark", "Dolphin"]));

    private static SceneObject Build(string creature)
    {
        var root = new SceneObject(creature);
        if (Enum.TryParse<QuadrupedKind>(creature, out var kind)) QuadrupedRig.Build(root, kind);
        else if (creature == "Crow") BirdRig.Build(root);
        else SwimmerRig.Build(root, Enum.Parse<SwimmerKind>(creature));
        return root;
    }

    /// <summary>A handful of creatures share a screen with the road, the runner and the scenery.</summary>
    [Theory]
    [MemberData(nameof(Creatures))]
    public void Every_creature_is_drawn_in_a_modest_number_of_triangles(string creature)
    {
        var renderers = Build(creature).GetComponentsInChildren<MeshRenderer>();
        int triangles = renderers.Sum(r => r.Mesh!.TriangleCount);
        Assert.InRange(triangles, 300, 2000);
    }

    [Theory]
    [InlineData(QuadrupedKind.Bear)]
    [InlineData(QuadrupedKind.Wolf)]
    [InlineData(QuadrupedKind.Pig)]
    [InlineData(QuadrupedKind.Fox)]
    [InlineData(QuadrupedKind.Deer)]
    [InlineData(QuadrupedKind.Rabbit)]
    public void A_ground_animal_stands_on_its_feet_at_the_root(QuadrupedKind kind)
    {
        var renderers = Build(kind.ToString()).GetComponentsInChildren<MeshRenderer>();
        float lowest = renderers.Min(r => r.WorldBounds.Min.Y);
        Assert.InRange(lowest, -0.01f, 0.01f);
    }
}
