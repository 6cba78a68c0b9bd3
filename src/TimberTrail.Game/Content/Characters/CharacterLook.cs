using TimberTrail.Game.Content.Rigs;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Characters;

/// <summary>One selectable character: its body's look, its own stride on the level's speed, its coin sparkle.</summary>
public sealed record CharacterLook(string Name, HumanoidLook Body, float AnimMulti, Color32 Sparkle);
