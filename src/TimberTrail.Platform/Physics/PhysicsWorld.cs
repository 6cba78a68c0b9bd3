using TimberTrail.Platform.Scenes;
namespace TimberTrail.Platform.Physics;

/// <summary>The scene's rigid-body world, stepped at the fixed step.</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Scene _scene;

    internal PhysicsWorld(Scene scene) => _scene = scene;

    /// <summary>One fixed step: integrate, then report the triggers and contacts that began in it.</summary>
    internal void Step(float dt)
    {
        _ = _scene;
        _ = dt;
    }

    public void Dispose() { }
}
