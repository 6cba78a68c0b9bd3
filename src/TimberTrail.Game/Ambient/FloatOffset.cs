using System.Numerics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Ambient;

/// <summary>Sways a material's texture a little from side to side, so water or foam seems to ripple.</summary>
public sealed class FloatOffset : Script
{
    public const string name1 = Material.MainTextureSlot;
    public const float offset1 = 0.18f;
    public const float Sway = 0.05f;

    private MeshRenderer? rend;

    protected override void FirstFrame() => rend = GetComponent<MeshRenderer>();

    protected override void Frame() =>
        rend?.Material.SetTextureOffset(name1, new Vector2(MathF.Cos(GameTime.Time) * Sway, offset1));
}
