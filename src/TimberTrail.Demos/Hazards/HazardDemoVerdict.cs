namespace TimberTrail.Demos.Hazards;

/// <summary>How one stop of the gallery ended for the runner.</summary>
public enum HazardDemoVerdict
{
    /// <summary>The time ran out before the runner died or got past.</summary>
    None,
    Killed,
    Passed,
}
