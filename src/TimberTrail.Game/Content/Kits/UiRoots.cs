using TimberTrail.Game.UI;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Kits;

/// <summary>The menu and game UI roots and what the level controller shows on the game one.</summary>
public sealed record UiRoots(SceneObject MenuUI, SceneObject GameUI, Text LevelSign, GameOverMenu GameOverMenu, LevelCompletedMenu LevelCompletedMenu);
