namespace TimberTrail.Platform.Animation;

/// <summary>
/// A move from <see cref="From"/> (null: from any state) to <see cref="To"/>, crossfaded over <see cref="Crossfade"/>
/// seconds. It fires on a trigger, or while a flag has a value, or, with neither, once the state's clip has played
/// through one pass.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, float Crossfade = 0.15f)
{
    public string? Trigger { get; init; }
    public string? Flag { get; init; }
    public bool FlagValue { get; init; } = true;

    public bool OnClipEnd => Trigger == null && Flag == null;
}
