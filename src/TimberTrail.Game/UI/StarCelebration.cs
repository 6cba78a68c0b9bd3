using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.UI;

/// <summary>On the third star: its landing, which only a three-star run reaches, sets off the confetti and the cheer.</summary>
public sealed class StarCelebration : Script
{
    public ConfettiBurst? confetti;

    /// <summary>Called by the third star's show animation as it lands.</summary>
    public void Celebrate() => confetti?.Burst();
}
