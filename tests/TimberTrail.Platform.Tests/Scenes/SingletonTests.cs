/*
 * Checks how Singleton finds a script in the scene: after a reload it must return the new instance
 * instead of the destroyed one, and with no such script it must return null and log one line.
 */
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.Scenes;

public class SingletonTests
{
    private sealed class Thing : Script { }
    private sealed class Missing : Script { }

    [Fact]
    public void TheCacheIsDroppedWhenItsObjectIsDestroyedByAReload()
    {
        var t = new TestScene(scene => scene.Create("thing").AddScript<Thing>());
        var first = Singleton<Thing>.Instance;
        Assert.NotNull(first);
        t.Loop.Load(0);
        var second = Singleton<Thing>.Instance;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.True(first!.IsDestroyed);
    }

    [Fact]
    public void AMissingSingletonWritesTheErrorLine()
    {
        var lines = new List<string>();
        // The sink is static, so the finally block puts it back even if the assertion throws;
        // otherwise later tests would log into this list.
        GameLog.Sink = (_, line) => lines.Add(line);
        try
        {
            _ = new TestScene();
            Assert.Null(Singleton<Missing>.Instance);
        }
        finally
        {
            GameLog.ResetSink();
        }
        Assert.Equal("An instance of Missing is needed in the scene, but there is none.", Assert.Single(lines));
    }
}
