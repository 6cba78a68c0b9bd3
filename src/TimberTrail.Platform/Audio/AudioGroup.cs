namespace TimberTrail.Platform.Audio;

/// <summary>The mixer group a source plays into; each has its own volume parameter.</summary>
public enum AudioGroup { Sounds, Music }
