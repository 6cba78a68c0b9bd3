using TimberTrail.Platform.Scenes;

namespace TimberTrail.Demos.Stretch;

/// <summary>Keeps an object that must always be around the runner there (the drawing plane), moving it on in whole steps.</summary>
public sealed class StretchDemoFollow : Script
{
    public SceneObject target = null!;
    public float step = 40f;

    private float offset;

    protected override void FirstFrame() => offset = Owner.Position.X - Snap(target.Position.X);

    protected override void LateFrame()
    {
        float x = Snap(target.Position.X) + offset;
        var p = Owner.Position;
        if (p.X != x) Owner.Position = p with { X = x };
    }

    private float Snap(float x) => MathF.Floor(x / step) * step;
}
