using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Kits;

/// <summary>The two cameras the level controller switches between.</summary>
public sealed record GameCameras(SceneObject Menu, SceneObject Game);
