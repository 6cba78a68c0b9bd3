using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Road;

/// <summary>Turns the player's drag over the terrain into a road of logs.</summary>
public sealed class Draw : Script
{
    private static Draw? instance;

    public static Draw? Instance => SingletonLookup.Resolve(ref instance);

    /// <summary>Where the most recently placed road log or platform piece stands; one value for the whole game.</summary>
    public static Vector3 prevPoint;
}
