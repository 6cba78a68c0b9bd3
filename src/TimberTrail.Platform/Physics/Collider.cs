using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Physics;

/// <summary>Base of every collider; the physics world owns the body behind it.</summary>
public abstract class Collider : Script
{
}
