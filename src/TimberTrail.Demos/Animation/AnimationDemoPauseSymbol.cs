using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;
using TimberTrail.Game.Content.Ui.Icons;

namespace TimberTrail.Demos.Animation;

/// <summary>The demo's pause button: at the middle of each flip, while it is edge-on, its symbol turns to the other one.</summary>
public sealed class AnimationDemoPauseSymbol : Script
{
    public Image Glyph = null!;

    public int Swaps { get; private set; }

    public void SwitchToResume()
    {
        Swaps++;
        Glyph.Sprite = (Swaps % 2 == 1 ? ResumeIcon.Shape : PauseIcon.Shape);
    }
}
