using TimberTrail.Game.UI;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Hud;

/// <summary>What the level's HUD hands to the scene: the sign the level controller writes, the timer and the first level's two lessons.</summary>
public sealed record LevelHud(Canvas Canvas, Text LevelSign, Text Timer, Tutorial Tutorial, DragLesson DragLesson);
