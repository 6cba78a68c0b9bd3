using TimberTrail.Game.Core;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Tests.Core;

public class EventManagerTests
{
    [Fact]
    public void ListenersRunInTheOrderTheyWereAddedAndAnUnheardTypeDoesNothing()
    {
        var h = new GameHarness();
        var bus = EventManager.Instance!;
        var calls = new List<string>();
        var payload = new SceneObject("hazard");
        bus.AddListener(EventTypes.PlayerDied, o => calls.Add("first " + o?.Name));
        bus.AddListener(EventTypes.PlayerDied, o => calls.Add("second " + o?.Name));
        bus.FireEvent(EventTypes.PlayerDied, payload);
        bus.FireEvent(EventTypes.Restarted);
        Assert.Equal(new[] { "first hazard", "second hazard" }, calls);
        _ = h;
    }

    [Fact]
    public void AfterAReloadTheInstanceIsTheNewScenesBus()
    {
        var h = new GameHarness();
        var before = EventManager.Instance!;
        h.Loop.Load(0);
        var after = EventManager.Instance!;
        Assert.NotSame(before, after);
        Assert.True(before.IsDestroyed);
        Assert.False(after.IsDestroyed);
    }

    [Fact]
    public void ThePlayerActivatedChainStartsWithAHarmlessListener()
    {
        _ = new GameHarness();
        var bus = EventManager.Instance!;
        bus.FirePlayerActivated(null);
        SceneObject? seen = null;
        Action<SceneObject?> l = o => seen = o;
        bus.SubscribePlayerActivated(l);
        var player = new SceneObject("p");
        bus.FirePlayerActivated(player);
        Assert.Same(player, seen);
        bus.UnsubscribePlayerActivated(l);
        bus.FirePlayerActivated(null);
        Assert.Same(player, seen);
    }
}
