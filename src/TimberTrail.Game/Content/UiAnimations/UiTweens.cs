using System.Numerics;
using TimberTrail.Platform.Animation;
using static TimberTrail.Game.Content.Rigs.RigMath;

namespace TimberTrail.Game.Content.UiAnimations;

/// <summary>
/// The menus' tweens, in pixels of the 1280×720 design screen (+y is up, as in the world). Panels ease in over a
/// third of a second and out faster; buttons pulse; nothing pops. Each call makes a fresh clip, because a clip
/// carries the events of the element it belongs to.
/// </summary>
public static class UiTweens
{
    /// <summary>How far above its place a panel waits before it slides in.</summary>
    public const float SlideDistance = 760f;

    public static TweenClip Hidden() => new("hidden", true, Out(0f), Out(0.1f));

    public static TweenClip Shown() => new("shown", true, new TweenKey(0f), new TweenKey(0.1f));

    /// <summary>Slides down into place with a small overshoot, fading in.</summary>
    public static TweenClip Show() => new("show", false,
        Out(0f),
        new TweenKey(0.28f, Easing.EaseOut) { Offset = new Vector3(0f, -14f, 0f), Alpha = 1f },
        new TweenKey(0.38f, Easing.EaseInOut));

    /// <summary>Lifts a little, then slides up out of view, fading.</summary>
    public static TweenClip Hide() => new("hide", false,
        new TweenKey(0f),
        new TweenKey(0.08f, Easing.EaseOut) { Offset = new Vector3(0f, -12f, 0f) },
        new TweenKey(0.3f, Easing.EaseIn) { Offset = new Vector3(0f, SlideDistance, 0f), Alpha = 0f });

    /// <summary>The press pulse of "play", "clicked" and "push": squash, spring back past full size, settle.</summary>
    public static TweenClip Press(string trigger) => new(trigger, false,
        new TweenKey(0f),
        new TweenKey(0.07f, Easing.EaseOut) { Scale = new Vector3(0.86f) },
        new TweenKey(0.2f, Easing.EaseOut) { Scale = new Vector3(1.08f) },
        new TweenKey(0.3f, Easing.EaseInOut));

    public static TweenClip Opaque() => new("opaque", true, new TweenKey(0f), new TweenKey(0.1f));

    public static TweenClip Clear() => new("clear", true, new TweenKey(0f) { Alpha = 0f }, new TweenKey(0.1f) { Alpha = 0f });

    public static TweenClip FadeIn() => new("fadein", false, new TweenKey(0f) { Alpha = 0f }, new TweenKey(0.35f, Easing.EaseInOut));

    public static TweenClip FadeOut() => new("fadeout", false, new TweenKey(0f), new TweenKey(0.35f, Easing.EaseInOut) { Alpha = 0f });

    /// <summary>
    /// The pause button's flip: it turns edge-on, calls <paramref name="swapMethod"/> exactly halfway to change its
    /// symbol unseen, and turns back.
    /// </summary>
    public static AnimationClip Flip(string name, string? swapMethod, float duration = 0.3f)
    {
        float half = duration * 0.5f;
        var clip = new TweenClip(name, false,
            new TweenKey(0f),
            new TweenKey(half, Easing.EaseIn) { Rotation = Yaw(90f), Scale = new Vector3(0.9f) },
            new TweenKey(half) { Rotation = Yaw(-90f), Scale = new Vector3(0.9f) },
            new TweenKey(duration, Easing.BackOut));
        return swapMethod == null ? clip : clip.WithEvent(half, swapMethod);
    }

    /// <summary>Shrinks away: the pause button leaving for the game over and level completed panels.</summary>
    public static TweenClip Vanish() => new("hide", false,
        new TweenKey(0f),
        new TweenKey(0.08f, Easing.EaseOut) { Scale = new Vector3(1.1f) },
        new TweenKey(0.25f, Easing.EaseIn) { Scale = Vector3.Zero, Alpha = 0f });

    public static TweenClip Gone() => new("gone", true, new TweenKey(0f) { Scale = Vector3.Zero, Alpha = 0f }, new TweenKey(0.1f) { Scale = Vector3.Zero, Alpha = 0f });

    /// <summary>
    /// A star landing on the level completed panel: it pops in with a spin and a bounce; at the landing its sparkle
    /// child lights (Activate), its chime plays (PlaySoundEffect) and it starts flying to its slot (MoveToLocation).
    /// The last star's landing also sets off the celebration (Celebrate) when <paramref name="celebrates"/>.
    /// </summary>
    public static AnimationClip StarShow(bool celebrates)
    {
        var clip = new TweenClip("show", false,
                new TweenKey(0f) { Scale = Vector3.Zero, Rotation = Roll(-160f) },
                new TweenKey(StarLands, Easing.EaseOut) { Scale = new Vector3(1.35f), Rotation = Roll(12f) },
                new TweenKey(0.4f, Easing.BackOut))
            .WithEvent(0.05f, "MoveToLocation")
            .WithEvent(StarLands, "Activate")
            .WithEvent(StarLands, "PlaySoundEffect");
        return celebrates ? clip.WithEvent(StarLands, "Celebrate") : clip;
    }

    /// <summary>When a star lands in its show, after its trigger.</summary>
    public const float StarLands = 0.22f;

    /// <summary>The first stage of the level completed panel: the panel itself drops in.</summary>
    public static TweenClip Show1() => new("show1", false,
        Out(0f),
        new TweenKey(0.3f, Easing.EaseOut) { Offset = new Vector3(0f, -16f, 0f), Alpha = 1f },
        new TweenKey(0.42f, Easing.EaseInOut));

    /// <summary>The second stage: its row of buttons (the child <paramref name="buttons"/>) grows in with a bounce.</summary>
    public static TweenClip Show2(string buttons) => new("show2", false,
        new TweenKey(0f) { Scale = Vector3.Zero, Alpha = 0f },
        new TweenKey(0.35f, Easing.BackOut))
    {
        Target = buttons,
    };

    /// <summary>Before "show2" the buttons wait, shrunk to nothing, while the panel is already in.</summary>
    public static TweenClip ButtonsWaiting(string buttons) => new("waiting", true,
        new TweenKey(0f) { Scale = Vector3.Zero, Alpha = 0f },
        new TweenKey(0.1f) { Scale = Vector3.Zero, Alpha = 0f })
    {
        Target = buttons,
    };

    private static TweenKey Out(float time) => new(time) { Offset = new Vector3(0f, SlideDistance, 0f), Alpha = 0f };
}
