using TimberTrail.Platform.Physics;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>
/// The body a hazard's trigger rides on. Logs lie still in the world, and two still things never meet, so a trigger
/// that must feel a log drawn into it needs a body of its own; kinematic, it goes only where its script moves it.
/// </summary>
public static class HazardBody
{
    public static Rigidbody Kinematic() => new() { isKinematic = true };
}
