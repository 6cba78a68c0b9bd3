using TimberTrail.Demos.Road;

namespace TimberTrail.Demos.Hazards;

/// <summary>The land under one hazard of the gallery.</summary>
public enum HazardDemoGround
{
    Flat,
    /// <summary>A river from <see cref="HazardDemoCase.From"/> to <see cref="HazardDemoCase.To"/>.</summary>
    Water,
    /// <summary>A ravine from <see cref="HazardDemoCase.From"/> to <see cref="HazardDemoCase.To"/>.</summary>
    Gap,
}

/// <summary>
/// One stop of the hazard gallery: the hazard's level entries (the one that is reported has the id "hazard"), the
/// land it stands on, the road the hand draws (none: the runner meets it unprotected) and how its line tells what
/// the hazard did.
/// </summary>
public sealed record HazardDemoCase(
    string Name,
    string Entries,
    HazardDemoGround Ground,
    RoadDemoStroke[] Road,
    Func<HazardDemoTally, string> Describe)
{
    public float From { get; init; }
    public float To { get; init; }

    /// <summary>The id of the entry whose doings the line reports.</summary>
    public string HazardId { get; init; } = "hazard";

    /// <summary>Past here the runner has got by the hazard.</summary>
    public float PassedAtX { get; init; } = HazardDemoCases.PassedAtX;
}
