using System.Numerics;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World.Stretch;

/// <summary>A spawned cave section: closes its upper and lower parts in and scatters rocks, each on a spot of its own.</summary>
public sealed class CaveObjects : Script
{
    public const float RockSpread = 1.5f;

    public List<Template> rocks = new();
    public List<SceneObject> locs = new();
    public SceneObject? upperPart;
    public SceneObject? lowerPart;

    private readonly List<SceneObject> allSpots = new();
    private Vector3 upperAt, lowerAt;

    /// <summary>The spots and the parts' places as built, for a kept copy to start its next section from.</summary>
    protected override void Created()
    {
        allSpots.AddRange(locs);
        upperAt = upperPart?.LocalPosition ?? default;
        lowerAt = lowerPart?.LocalPosition ?? default;
    }

    /// <summary>
    /// Each part moves by <paramref name="closer"/> along its own up axis; more rocks than spots is the caller's error.
    /// The rocks come from <paramref name="spawner"/>'s kept copies when one is given, else they are cloned.
    /// </summary>
    public void SpawnObject(float closer, int density, Spawner? spawner = null)
    {
        locs.Clear();
        locs.AddRange(allSpots);
        if (upperPart != null) upperPart.LocalPosition = upperAt;
        if (lowerPart != null) lowerPart.LocalPosition = lowerAt;
        upperPart?.Translate(Vector3.UnitY * closer, local: true);
        lowerPart?.Translate(Vector3.UnitY * closer, local: true);
        if (density > locs.Count)
            throw new ArgumentOutOfRangeException(nameof(density), density, $"The cave section has {locs.Count} rock spots.");
        for (int i = 0; i < density; i++)
        {
            var kind = rocks[GameRandom.Stretch.Range(0, rocks.Count)];
            int spot = GameRandom.Stretch.Range(0, locs.Count);
            var at = locs[spot].Position + Owner.Up * GameRandom.Stretch.Range(-RockSpread, RockSpread);
            if (spawner != null) spawner.PlaceCaveRock(kind, at);
            else kind.Clone(at, kind.Rotation);
            locs.RemoveAt(spot);
        }
    }
}
