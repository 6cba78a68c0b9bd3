namespace TimberTrail.Game.World;

/// <summary>Background mountains: only the pose.</summary>
public sealed class PrefabBGMountainSettings : PrefabSettings
{
}
