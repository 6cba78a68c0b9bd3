/*
 * Builds each creature's model on a bare root, without a scene or a running loop, and measures its
 * meshes: the triangles it costs to draw and, for ground animals, how low its feet reach.
 */
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Hazards;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using static TimberTrail.Game.Tests.Rigs.CreatureKindNames;

namespace TimberTrail.Game.Tests.Rigs;

public sealed class CreatureModelTests
{
    /// <summary>
    /// Animal kinds come from the game's own list, so a new one is held to the triangle limits
    /// without a change here; the other three are named by hand and need their own branch in Build.
    /// </summary>
    public static TheoryData<string> Creatures => new(CreatureKinds.All.OfType<AnimalKind>().Select(a => a.Name).Concat(["crow", "shark", "dolphin"]));

    private static SceneObject Build(string creature)
    {
        var root = new SceneObject(creature);
        if (creature == "crow") BirdRig.Build(root);
        else if (creature == "shark") SharkKind.Look.Build(root);
        else if (creature == "dolphin") DolphinKind.Look.Build(root);
        else Animal(creature).Look(root);
        return root;
    }

    /// <summary>A handful of creatures share a screen with the road, the runner and the scenery.</summary>
    [Theory]
    [MemberData(nameof(Creatures))]
    public void Every_creature_is_drawn_in_a_modest_number_of_triangles(string creature)
    {
        var renderers = Build(creature).GetComponentsInChildren<MeshRenderer>();
        // The limits apply to the whole creature, summed over its renderers, not to a single part.
        int triangles = renderers.Sum(r => r.Mesh!.TriangleCount);
        Assert.InRange(triangles, 300, 2000);
    }

    [Theory]
    [InlineData("bear")]
    [InlineData("wolf")]
    [InlineData("pig")]
    [InlineData("fox")]
    [InlineData("deer")]
    [InlineData("rabbit")]
    public void A_ground_animal_stands_on_its_feet_at_the_root(string kind)
    {
        var renderers = Build(kind).GetComponentsInChildren<MeshRenderer>();
        // The root is never moved from the origin, so world height here is height above the root.
        float lowest = renderers.Min(r => r.WorldBounds.Min.Y);
        Assert.InRange(lowest, -0.01f, 0.01f);
    }
}
