using System.Numerics;
using TimberTrail.Game.Content.Ui.Icons;
using TimberTrail.Game.Content.UiAnimations;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>
/// The burst a star gives off as it lands: a ring of little cream stars that flies outwards and fades, once,
/// each time it is switched on. It lies behind nothing: the ring stands clear of the star it surrounds.
/// </summary>
public static class StarSparkle
{
    public const int Points = 8;
    public const float Radius = 70f;
    public const float PointSize = 22f;
    public const float Seconds = 0.6f;

    public static SceneObject Build(Scene scene, SceneObject star)
    {
        var ring = UiFactory.Element(scene, "Sparkle", star);
        ring.Stretch();
        for (int i = 0; i < Points; i++)
        {
            float angle = i * MathF.Tau / Points;
            var point = UiFactory.Image(scene, "Point" + (i + 1), ring.Owner, StarFullIcon.Shape, UiPalette.Cream);
            point.Rect.Size = new Vector2(i % 2 == 0 ? PointSize : PointSize * 0.7f);
            point.Rect.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Radius;
            point.RaycastTarget = false;
        }
        ring.Owner.AddScript(UiControllers.Animate(Burst()));
        ring.Owner.SetActive(false);
        return ring.Owner;
    }

    private static AnimatorController Burst() => new("Sparkle", "burst",
        [
            new AnimatorState("burst", new TweenClip("burst", false,
                new TweenKey(0f) { Scale = new Vector3(0.5f), Alpha = 0f },
                new TweenKey(0.08f, Easing.EaseOut) { Scale = new Vector3(0.8f), Alpha = 1f },
                new TweenKey(Seconds, Easing.EaseOut) { Scale = new Vector3(1.5f), Alpha = 0f })),
            new AnimatorState("spent", new TweenClip("spent", true,
                new TweenKey(0f) { Alpha = 0f }, new TweenKey(0.1f) { Alpha = 0f })),
        ],
        [new AnimatorTransition("burst", "spent", 0f)]);
}
