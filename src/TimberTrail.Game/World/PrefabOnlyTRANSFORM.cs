namespace TimberTrail.Game.World;

/// <summary>Templates with nothing of their own to set: animals, coins, decoration.</summary>
public sealed class PrefabOnlyTRANSFORM : PrefabSettings
{
}
