/*
 * Guards the table that decides which physics layers collide. Two tests read the table itself,
 * checking that its rows agree with each other, that each gives a reason and that no layer is
 * listed twice. The third applies the table to a real scene and asks the resulting matrix about
 * chosen pairs, so it also covers the step from table to physics.
 */
using TimberTrail.Game.Core;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using static TimberTrail.Game.Core.CollisionLayers;

namespace TimberTrail.Game.Tests.Road;

public class CollisionLayersTests
{
    [Fact]
    public void TheTableIsSymmetricSoTheOrderOfItsRowsDoesNotMatter()
    {
        // Each row is compared with every row, itself included. If the row for Coins named Logs
        // while the row for Logs left out Coins, the result would depend on which row was applied
        // last, and this check would fail.
        foreach (var (a, meetsA, _) in Table)
            foreach (var (b, meetsB, _) in Table)
                Assert.True(Layers.Contains(meetsA, b) == Layers.Contains(meetsB, a), $"layers {a} and {b} disagree");
    }

    [Fact]
    public void EveryRowSaysWhyAndNoLayerHasTwo()
    {
        Assert.All(Table, row => Assert.False(string.IsNullOrWhiteSpace(row.reason), $"layer {row.layer} has a reason"));
        // Removing duplicates shortens the list as soon as one layer has two rows, so equal counts
        // mean that each layer is listed once.
        Assert.Equal(Table.Length, Table.Select(row => row.layer).Distinct().Count());
    }

    [Theory]
    [InlineData(Character, Terrain, true)]
    [InlineData(Character, Logs, true)]
    [InlineData(Character, Drawable, false)]
    [InlineData(Ragdoll, Terrain, true)]
    [InlineData(Ragdoll, Logs, true)]
    [InlineData(Ragdoll, Ragdoll, false)]
    [InlineData(Ragdoll, Drawable, false)]
    [InlineData(Limbs, Drawable, false)]
    [InlineData(Limbs, Logs, false)]
    [InlineData(Limbs, Character, false)]
    [InlineData(Limbs, Limbs, false)]
    [InlineData(Limbs, Ragdoll, false)]
    [InlineData(Limbs, Terrain, false)]
    [InlineData(Limbs, Coins, false)]
    [InlineData(Limbs, Zones, false)]
    [InlineData(Limbs, Water, false)]
    [InlineData(Limbs, Layers.Default, true)]
    [InlineData(Limbs, FreeSpace, true)]
    [InlineData(Limbs, SilentContact, true)]
    [InlineData(Coins, Character, true)]
    [InlineData(Coins, Logs, false)]
    [InlineData(Coins, Ragdoll, false)]
    [InlineData(Coins, Layers.Default, false)]
    [InlineData(Coins, Coins, false)]
    [InlineData(Ragdoll, Water, true)]
    [InlineData(Ragdoll, Layers.Default, true)]
    [InlineData(Character, Zones, true)]
    [InlineData(Drawable, Layers.Default, false)]
    [InlineData(Drawable, Drawable, false)]
    [InlineData(CollisionLayers.Hazards, Character, true)]
    [InlineData(CollisionLayers.Hazards, Limbs, true)]
    [InlineData(CollisionLayers.Hazards, Logs, true)]
    [InlineData(CollisionLayers.Hazards, Terrain, true)]
    [InlineData(CollisionLayers.Hazards, Water, true)]
    [InlineData(CollisionLayers.Hazards, Ragdoll, true)]
    [InlineData(CollisionLayers.Hazards, Coins, false)]
    [InlineData(CollisionLayers.Hazards, Drawable, false)]
    [InlineData(Zones, Logs, true)]
    [InlineData(Zones, Ragdoll, true)]
    public void ThePairsMeetAsTheGameNeeds(int a, int b, bool meet)
    {
        var loop = new TestLoop(scene => CollisionLayers.Apply(scene.Physics.Layers));
        LayerCollisionMatrix matrix = loop.Scene.Physics.Layers;
        Assert.Equal(meet, matrix.Collides(a, b));
        // Asking in both orders lets each data row state a pair once: (Coins, Logs, false) also
        // checks Logs against Coins.
        Assert.Equal(meet, matrix.Collides(b, a));
    }
}
