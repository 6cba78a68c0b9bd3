namespace TimberTrail.Game.World;

/// <summary>Cave roofs: only the pose.</summary>
public sealed class PrefabRoofSettings : PrefabSettings
{
}
