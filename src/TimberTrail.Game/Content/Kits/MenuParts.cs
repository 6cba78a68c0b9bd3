using TimberTrail.Game.Menu;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Kits;

/// <summary>
/// What the menu kit hands on: the flow and, at the bottom left of the main menu, the empty group the music and
/// sound switches are built into (it already slides with the main menu's "show" and "hide").
/// </summary>
public sealed record MenuParts(MenuUIManager Flow, SceneObject SoundSwitchesSpot, SelectCharacterCircle Ring);
