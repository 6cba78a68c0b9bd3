using System.Numerics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Demos.Animation;

/// <summary>
/// The demo has no physics ground to ray against, so while it is loaded the shadows ask it where the ground is: the
/// flat meadow, or the river's surface, on which only a leaping swimmer leaves a shadow.
/// </summary>
public sealed class AnimationDemoGround : Script
{
    private GroundProbe? _previous;

    public static float HeightAt(float x) =>
        x > AnimationDemo.BankX && x < AnimationDemo.FarBankX ? AnimationDemo.WaterLevel : 0f;

    private static bool Probe(Vector3 from, out float groundY)
    {
        groundY = HeightAt(from.X);
        return true;
    }

    protected override void Activated()
    {
        _previous = BlobShadow.Ground;
        BlobShadow.Ground = Probe;
    }

    protected override void Deactivated() => Restore();

    protected override void Destroyed() => Restore();

    private void Restore()
    {
        if (_previous == null) return;
        BlobShadow.Ground = _previous;
        _previous = null;
    }
}
