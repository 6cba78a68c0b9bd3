/*
 * Turns the counters kept by a stop's hazard scripts into numbers and phrases for its report line.
 * The counts are not stored: Sum gathers them from the scene whenever a property is read, so the
 * tally must be used while that scene still holds the hazards.
 */
using System.Numerics;
using TimberTrail.Game.Hazards;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Demos.Hazards;

/// <summary>What the hazards of one gallery stop did, read from their scripts when the stop ends.</summary>
public sealed class HazardDemoTally(Scene scene, SceneObject hazard, Vector3 start, float? leapDistance)
{
    public SceneObject Hazard => hazard;

    /// <summary>How far the reported hazard got from where it was placed.</summary>
    public float Moved => Vector3.Distance(start, hazard.Position);

    public int Threats => Sum<WalkingAnimal>(a => a.Threats) + Sum<FoxHandler>(f => f.Threats);

    public int Caws => Sum<BirdEnemy>(b => b.Caws) + Sum<CrowSound>(c => c.Caws);

    public int LogsBroken => Sum<EnemyDetector>(d => d.LogsBroken) + Sum<EnemyDetectorRB>(d => d.LogsBroken) + Sum<SpugeDetector>(d => d.LogsBroken);

    public string Logs => LogsBroken switch { 0 => "no logs", 1 => "1 log", int n => $"{n} logs" };

    public bool Leapt => leapDistance != null;

    /// <summary>
    /// Reads 0 when there was no leap, so check Leapt first to tell that from a real distance.
    /// </summary>
    public float LeapDistance => leapDistance ?? 0f;

    public int Splashes => WaterSplasher.Instance?.Splashes ?? 0;

    public bool Collapsed => Sum<SpugeDetector>(d => d.Collapsed ? 1 : 0) + Sum<EnemyControl>(e => e.Ragdolled ? 1 : 0) > 0;

    public bool Rumbling => Sum<RockHandler>(r => r.Rumbling ? 1 : 0) > 0;

    /// <summary>
    /// A broken bridge counts its planks once, however often it broke: 8 planks and 2 breaks give
    /// 8.
    /// </summary>
    public int Pieces => Sum<BreakThis>(b => b.Breaks > 0 ? b.planks.Length : 0);

    public string Times(int n) => n == 1 ? "once" : $"{n} times";

    private int Sum<T>(Func<T, int> count) where T : class
    {
        int sum = 0;
        // Inactive objects are included so that a hazard switched off during the stop still
        // counts.
        foreach (var script in scene.FindAll<T>(includeInactive: true)) sum += count(script);
        return sum;
    }
}
