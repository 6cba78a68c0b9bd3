/*
 * Checks that CreatureKinds.All agrees with the places that depend on it: the descriptor classes
 * in the assembly, the level kind registry, the generated schema and the prefab catalogue. The
 * tests loop over the list or take its names as theory cases, so a new creature is covered as soon
 * as it is listed, and the reflection test fails if it is written but not listed.
 */
using System.Text.Json.Nodes;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Content.Prefabs;
using TimberTrail.Game.Hazards;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using PrefabId = TimberTrail.Game.World.Prefabs;

namespace TimberTrail.Game.Tests.Hazards;

/// <summary>The one list of creatures: what the loader, the template catalogue and the schema read from it must hold together.</summary>
public sealed class CreatureKindsTests
{
    public static TheoryData<string> Names => new(CreatureKinds.All.Select(k => k.Name));

    [Fact]
    public void Every_descriptor_written_is_in_the_list_once()
    {
        // Abstract bases are left out because they describe no creature of their own.
        var written = typeof(CreatureKind).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(CreatureKind)) && !t.IsAbstract).ToHashSet();
        var listed = CreatureKinds.All.Select(k => k.GetType()).ToHashSet();

        Assert.Equal(written.OrderBy(t => t.Name), listed.OrderBy(t => t.Name));
        // The sets above hide a repeated entry, so the count is compared separately.
        Assert.Equal(CreatureKinds.All.Count, CreatureKinds.All.Distinct().Count());
    }

    [Fact]
    public void The_level_files_know_every_creature_by_its_own_descriptor_and_its_fields_by_the_schema()
    {
        var registry = LevelKindRegistry.Default;
        var definitions = JsonNode.Parse(LevelSchema.Build(registry))!["$defs"]!;
        foreach (var creature in CreatureKinds.All)
        {
            Assert.Same(creature.LevelKind, registry.Find(creature.Name));
            var properties = definitions["kind-" + creature.Name]!["properties"]!.AsObject().Select(p => p.Key);
            // Fields common to all entries are taken out of the schema's side only, so a creature
            // field that reuses a common name fails here.
            Assert.Equal(creature.Fields.Select(f => f.Name).Order(), properties.Except(LevelEntry.CommonFields).Order());
        }
    }

    [Fact]
    public void A_numbered_template_id_stands_for_one_creature_at_most_and_its_template_bears_its_name()
    {
        // Prefab is optional; creatures without a numbered id are skipped, as they would all share
        // null.
        var numbered = CreatureKinds.All.Where(k => k.Prefab != null).ToList();
        Assert.Equal(numbered.Count, numbered.Select(k => k.Prefab).Distinct().Count());
        foreach (var creature in numbered)
        {
            var id = creature.Prefab!.Value;
            Assert.Same(creature, CreatureKinds.Find(id));
            Assert.Equal(creature.Name, PrefabCatalog.Build(id).Name);
        }
        // A hill is a prefab but no creature, so the lookup must give null.
        Assert.Null(CreatureKinds.Find(PrefabId.hill));
    }

    /// <summary>Every creature moves, leaps and turns along its "Model" child, so its look must be there, drawn.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Every_creature_dressed_with_its_defaults_wears_its_look_on_the_model_child(string name)
    {
        var root = new SceneObject(name);
        // Dress gets no further arguments, so the look comes from the defaults alone.
        CreatureKinds.All.Single(k => k.Name == name).Dress(root);

        var model = root.FindChild(CreatureFacing.ModelName);
        Assert.NotNull(model);
        Assert.NotEmpty(model.GetComponentsInChildren<MeshRenderer>());
    }
}
