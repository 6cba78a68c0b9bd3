namespace TimberTrail.Platform.Physics;

/// <summary>How a collider's body moves, decided by its trigger flag and the rigidbody it belongs to.</summary>
internal enum BodyMotion
{
    /// <summary>No rigidbody: never moves by itself; teleported when its transform moves.</summary>
    Static,

    /// <summary>Follows its transform by velocity, so it pushes what it meets.</summary>
    Kinematic,

    /// <summary>Moved by the solver; the transform follows the body.</summary>
    Dynamic,

    /// <summary>A trigger placed on its transform each step; it only detects.</summary>
    TriggerFollow,

    /// <summary>A trigger on a dynamic rigidbody: it falls and flies, but passes through everything.</summary>
    TriggerDynamic,
}
