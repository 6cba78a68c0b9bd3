using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Demos;

/// <summary>The demo's pause button has no real symbols to swap; it counts the swaps its flip asks for.</summary>
public sealed class AnimationDemoPauseSymbol : Script
{
    public int Swaps { get; private set; }

    public void SwitchToResume() => Swaps++;
}
