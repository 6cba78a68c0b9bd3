namespace TimberTrail.Platform.Scenes;

/// <summary>Tags the platform itself looks for; the game adds its own as plain strings.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string Player = "Player";
    public const string MainCamera = "MainCamera";
}
