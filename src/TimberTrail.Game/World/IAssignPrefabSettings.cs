namespace TimberTrail.Game.World;

/// <summary>Carried by the root of every placeable template: takes over a placeholder's pose and flags.</summary>
public interface IAssignPrefabSettings
{
    void HandleSettings(CreateObject co);
}
