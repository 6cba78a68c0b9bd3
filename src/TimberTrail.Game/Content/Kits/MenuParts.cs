using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Kits;

/// <summary>
/// What the menu kit hands on: at the bottom left of the main menu, the empty group the music and sound switches are
/// built into. It already slides with the main menu's "show" and "hide" as the switches' own "show" and "hide".
/// </summary>
public sealed record MenuParts(SceneObject SoundSwitchesSpot);
