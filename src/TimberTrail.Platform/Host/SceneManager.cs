using TimberTrail.Platform.Scenes;
namespace TimberTrail.Platform.Host;

/// <summary>
/// Scene loading as scripts ask for it. A request takes effect at the end of the frame, never inside the
/// routine that made it.
/// </summary>
public static class SceneManager
{
    internal static GameLoop? Loop { get; set; }

    private static GameLoop RequireLoop() =>
        Loop ?? throw new InvalidOperationException("No game loop is running, so no scene can be loaded.");

    public static string ActiveSceneName => Scene.Active?.Name ?? "";
    public static int ActiveSceneIndex => Scene.Active?.BuildIndex ?? -1;

    public static void LoadScene(string name) => RequireLoop().RequestLoad(RequireLoop().Catalog.IndexOf(name));
    public static void LoadScene(int buildIndex)
    {
        var loop = RequireLoop();
        _ = loop.Catalog[buildIndex];
        loop.RequestLoad(buildIndex);
    }

    /// <summary>Leave the game: the host ends the run once the frame is over, as closing the window does.</summary>
    public static void Quit() => RequireLoop().RequestQuit();

    /// <summary>Ask for a full garbage collection before the next load, while nothing is on screen to stutter.</summary>
    public static void RequestFullCollection() => RequireLoop().RequestFullCollection();
}
