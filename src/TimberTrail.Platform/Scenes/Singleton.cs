using TimberTrail.Platform.Host;

namespace TimberTrail.Platform.Scenes;

/// <summary>
/// The one lookup rule of the scene-wide singletons: keep a cached reference and search the scene again
/// whenever it is absent or destroyed (as after a reload). Statics outlive scenes; only the cache goes stale.
/// </summary>
public static class SingletonLookup
{
    public static T? Resolve<T>(ref T? cache) where T : Script
    {
        // A cache from another scene is as stale as a destroyed one (a loop replaced outright, as tests do).
        if (cache is null || cache.IsDestroyed || cache.Scene != Scene.Active) cache = Scene.Active?.FindFirst<T>();
        return cache;
    }
}

/// <summary>The same rule for any script type, with an error line when the scene has none.</summary>
public static class Singleton<T> where T : Script
{
    private static T? _cache;

    public static T? Instance
    {
        get
        {
            var found = SingletonLookup.Resolve(ref _cache);
            if (found is null) GameLog.Error("An instance of " + typeof(T).Name + " is needed in the scene, but there is none.");
            return found;
        }
    }
}
