using TimberTrail.Game.Audio;
using TimberTrail.Game.UI;

namespace TimberTrail.Game.Content.Kits;

/// <summary>The in-level panels and the sound settings the menu's switches share.</summary>
public sealed record LevelPanels(PauseMenu Pause, GameOverMenu GameOver, LevelCompletedMenu LevelCompleted, RateCard RateCard, AudioSettings AudioSettings);
