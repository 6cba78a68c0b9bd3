namespace TimberTrail.Platform.Timing;

/// <summary>Yield one from a routine to wait scaled seconds; cache it in a field, it is reusable.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Yield one from a routine to wait real seconds, which pass even at time scale 0.</summary>
public sealed class WaitForRealSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}
