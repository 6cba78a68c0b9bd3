namespace TimberTrail.Game.World;

/// <summary>
/// Who hears the spawner's notification, in the order they joined. A raise calls those there were as it began, so one
/// leaving or joining meanwhile counts from the next raise on, and a leaver goes by its last joining: as an event's
/// listeners do. The room is made ahead, so the platforms joining and leaving at every step allocate nothing.
/// </summary>
public sealed class SpawnListeners
{
    private const int Room = 64;

    private readonly List<Spawner.SpawnEvent> listeners = new(Room);
    private Spawner.SpawnEvent[] raising = new Spawner.SpawnEvent[Room];
    private bool busy;

    public int Count => listeners.Count;

    public void Add(Spawner.SpawnEvent listener) => listeners.Add(listener);

    public void Remove(Spawner.SpawnEvent listener)
    {
        int at = listeners.LastIndexOf(listener);
        if (at >= 0) listeners.RemoveAt(at);
    }

    public void Clear() => listeners.Clear();

    public void Raise()
    {
        int n = listeners.Count;
        Spawner.SpawnEvent[] called;
        // A listener raising again gets a copy of its own; nothing in the game does, so it may cost one.
        if (busy) called = new Spawner.SpawnEvent[n];
        else
        {
            if (raising.Length < n) raising = new Spawner.SpawnEvent[2 * n];
            called = raising;
        }
        listeners.CopyTo(called);
        bool outer = !busy;
        busy = true;
        try
        {
            for (int i = 0; i < n; i++) called[i]();
        }
        finally
        {
            Array.Clear(called, 0, n);
            if (outer) busy = false;
        }
    }
}
