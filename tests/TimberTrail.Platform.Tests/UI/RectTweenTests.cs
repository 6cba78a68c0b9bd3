using System.Numerics;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.UI;

namespace TimberTrail.Platform.Tests.UI;

public class RectTweenTests
{
    [Fact]
    public void TweensDriveAUiElementInLayoutTerms()
    {
        ITweenTarget rect = new RectTransform();
        rect.SetOffset(new Vector3(30f, 40f, 0f));
        rect.SetScale(new Vector3(1.5f, 0.5f, 1f));
        rect.SetRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2));
        rect.SetAlpha(0.25f);

        var r = (RectTransform)rect;
        // +y up in the tween is up on screen, which is -y in the y-down layout; a counter-clockwise turn is -90 clockwise degrees.
        Assert.Equal(new Vector2(30f, -40f), r.Offset);
        Assert.True(Vector2.Distance(new Vector2(1.5f, 0.5f), r.Scale) < 1e-5f, $"scale {r.Scale}");
        Assert.Equal(-90f, r.Rotation, 3);
        Assert.Equal(0.25f, r.Alpha);

        // Half way through a flip about the vertical axis the element is squeezed to cos 60° across, not turned.
        rect.SetRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 3));
        Assert.Equal(0f, r.Rotation, 3);
        Assert.Equal(1.5f * 0.5f, r.Scale.X, 3);
    }
}
