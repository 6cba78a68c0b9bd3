using TimberTrail.Game.Content.Hud;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Kits;

/// <summary>The menu and game UI roots and what the game one shows during a level.</summary>
public sealed record UiRoots(SceneObject MenuUI, SceneObject GameUI, LevelHud Hud);
