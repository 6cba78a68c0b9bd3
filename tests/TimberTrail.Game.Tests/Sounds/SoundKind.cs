namespace TimberTrail.Game.Tests.Sounds;

/// <summary>What a clip should sound like in the broadest terms: pitched lines, or a spread of noise.</summary>
public enum SoundKind { Tonal, Noisy }
