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

    /// <summary>Each part moves by <paramref name="closer"/> along its own up axis; more rocks than spots is the caller's error.</summary>
    public void SpawnObject(float closer, int density)
    {
        upperPart?.Translate(Vector3.UnitY * closer, local: true);
        lowerPart?.Translate(Vector3.UnitY * closer, local: true);
        if (density > locs.Count)
            throw new ArgumentOutOfRangeException(nameof(density), density, $"The cave section has {locs.Count} rock spots.");
        for (int i = 0; i < density; i++)
        {
            var kind = rocks[GameRandom.Stretch.Range(0, rocks.Count)];
            int spot = GameRandom.Stretch.Range(0, locs.Count);
            var at = locs[spot].Position + Owner.Up * GameRandom.Stretch.Range(-RockSpread, RockSpread);
            kind.Clone(at, kind.Rotation);
            locs.RemoveAt(spot);
        }
    }
}
