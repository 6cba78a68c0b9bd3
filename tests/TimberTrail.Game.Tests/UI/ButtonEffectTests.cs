/*
 * Tests two small UI scripts in a running scene: the push effect of a button and the alignment of
 * a world object with a UI element. Both tests build their objects in the WorldScene callback and
 * then read positions back. The button is followed frame by frame, the sign is compared with the
 * element in screen space.
 */
using System.Numerics;
using TimberTrail.Game.Tests.World;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Tests.UI;

public class ButtonEffectTests
{
    [Fact]
    public void APressedButtonSinksElevenHundredthsAlongDepthAndComesBack()
    {
        SceneObject button = null!;
        var w = new WorldScene(scene =>
        {
            button = scene.Create("button");
            button.Position = new Vector3(1f, 2f, 5f);
            button.AddScript<PushButtonsEffect>();
        });
        // Gives the script time to start and store its resting depth in origZ before the push.
        w.RunFor(0.3f);
        var effect = button.GetComponent<PushButtonsEffect>()!;
        Assert.Equal(5f, effect.origZ);

        effect.PushButton();
        float deepest = 5f;
        int frames = 0;
        while (frames++ < 300)
        {
            w.Tick();
            deepest = MathF.Max(deepest, button.Position.Z);
            // The button starts at its resting depth, so the return only counts once it has passed
            // 5.05; without that condition the loop would end on the first frame. If it never
            // sinks, the loop stops after 300 frames and the range check fails.
            if (deepest > 5.05f && button.Position.Z <= 5f + PushButtonsEffect.Tolerance) break;
        }
        Assert.InRange(deepest, 5.11f - PushButtonsEffect.Tolerance, 5.11f);
        Assert.InRange(button.Position.Z, 5f, 5f + PushButtonsEffect.Tolerance);
        Assert.Equal(new Vector2(1f, 2f), new Vector2(button.Position.X, button.Position.Y));
        // Runs on to show that the button stays at rest and does not sink again.
        w.RunFor(0.5f);
        Assert.InRange(button.Position.Z, 5f, 5f + PushButtonsEffect.Tolerance);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnObjectLinesUpBehindItsUiElementKeepingItsHeightWhenOnlyHorizontal(bool onlyHorizontal)
    {
        SceneObject sign = null!;
        RectTransform element = null!;
        var w = new WorldScene(scene =>
        {
            var canvas = UiFactory.Canvas(scene).Owner;
            element = UiFactory.Element(scene, "Element", canvas);
            element.AnchoredPosition = new Vector2(300f, -150f);
            sign = scene.Create("sign");
            sign.Position = new Vector3(0f, 3f, 6f);
            sign.AddScript(new AlignWithUiElement { rect = element, onlyHorizontal = onlyHorizontal });
        });
        var cam = w.Camera;
        // The test runs no frames of its own, so the sign has to be in place by the time the
        // WorldScene is built.
        var screen = cam.WorldToScreenPoint(sign.Position);
        var target = element.ScreenCenter;
        Assert.Equal(target.X, screen.X, 1);
        Assert.Equal(6f, sign.Position.Z, 4);
        // With onlyHorizontal the element's height is ignored, and the sign ends HorizontalDrop
        // below its starting height of 3.
        if (onlyHorizontal) Assert.Equal(3f - AlignWithUiElement.HorizontalDrop, sign.Position.Y, 4);
        else Assert.Equal(target.Y, screen.Y, 1);
    }
}
