using System.Numerics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Demos.Ui;

/// <summary>Bobs the tutorial finger up and down so the eye finds it.</summary>
public sealed class UiDemoBob : Script
{
    protected override void Frame()
    {
        var rect = GetComponent<RectTransform>()!;
        float phase = GameTime.RealTime * MathF.PI * 2f * 1.2f;
        rect.Offset = new Vector2(0, 8f * MathF.Sin(phase));
        rect.Rotation = -12f + 4f * MathF.Sin(phase);
    }
}
