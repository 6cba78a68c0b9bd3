namespace TimberTrail.Platform.Physics;

/// <summary>How a force or torque is applied: all at once, or spread over the next physics step.</summary>
public enum ForceMode
{
    /// <summary>A force (or torque) that acts for one physics step.</summary>
    Force,

    /// <summary>An instantaneous change of momentum (or angular momentum).</summary>
    Impulse,
}
