using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World;

/// <summary>
/// The scene's generator of content ahead of the runner. For now it holds what creatures already ask of it: the
/// running character and the height under which platforms may carry items, which the sky bird flies above.
/// </summary>
public sealed class Spawner : Script
{
    /// <summary>Height under which platforms may carry items; the sky bird soars above it.</summary>
    public static float yLimit = 5f;

    private static Spawner? instance;

    public static Spawner? Instance => SingletonLookup.Resolve(ref instance);

    private SceneObject? player;

    protected override void Created() => player = Scene!.FindWithTag(Tags.Player);

    /// <summary>The running character; looked up on first use too, so a script's first frame never sees it unset.</summary>
    public SceneObject? GetPlayer()
    {
        if (player == null || player.IsDestroyed) player = Scene?.FindWithTag(Tags.Player);
        return player;
    }
}
