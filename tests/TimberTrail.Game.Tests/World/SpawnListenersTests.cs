/*
 * Checks the order and membership rules of SpawnListeners by letting each handler write its name
 * to a list and comparing that list after a raise.
 */
using TimberTrail.Game.World;

namespace TimberTrail.Game.Tests.World;

public class SpawnListenersTests
{
    /// <summary>Platforms leave the list from inside the raise that reaches them, and new ones join during it.</summary>
    [Fact]
    public void ARaiseCallsThoseThereWereAsItBeganWhoeverLeavesOrJoinsMeanwhile()
    {
        var heard = new List<string>();
        var listeners = new SpawnListeners();
        Spawner.SpawnEvent late = () => heard.Add("late");
        Spawner.SpawnEvent second = () => heard.Add("second");
        // Declared before it is assigned because the lambda names itself in Remove; by the time
        // the raise runs, the variable holds the delegate.
        Spawner.SpawnEvent first = null!;
        first = () =>
        {
            heard.Add("first");
            listeners.Remove(first);
            listeners.Add(late);
        };
        listeners.Add(first);
        listeners.Add(second);

        listeners.Raise();
        Assert.Equal(["first", "second"], heard);
        heard.Clear();
        listeners.Raise();
        Assert.Equal(["second", "late"], heard);
    }

    [Fact]
    public void OneThatJoinedTwiceLeavesByItsLastJoiningAsFromAnEvent()
    {
        var heard = new List<string>();
        var listeners = new SpawnListeners();
        Spawner.SpawnEvent a = () => heard.Add("a"), b = () => heard.Add("b");
        listeners.Add(a);
        listeners.Add(b);
        listeners.Add(a);
        // The list is a, b, a here. Taking out the last a leaves a, b, whereas taking out the
        // first would leave b, a.
        listeners.Remove(a);
        listeners.Raise();
        Assert.Equal(["a", "b"], heard);
    }
}
