using System.Numerics;
using TimberTrail.Platform.Input;

namespace TimberTrail.Platform.UI;

/// <summary>
/// Where the keyboard's focus goes among a screen's buttons: the arrows move it to the nearest usable button in
/// their direction. Menus and panels share it, so the keys walk every screen alike. Nothing here allocates.
/// </summary>
public static class FocusSearch
{
    /// <summary>A button off to the side counts this many times its sideways distance against it.</summary>
    public const float SidewaysWeight = 2f;

    public static bool Usable(Button b) => b.Interactable && b.IsActiveAndEnabled;

    public static Vector2 Centre(Button b) => b.GetComponent<RectTransform>()!.ScreenCenter;

    public static Button? First(Button[] candidates)
    {
        for (int i = 0; i < candidates.Length; i++)
            if (Usable(candidates[i])) return candidates[i];
        return null;
    }

    /// <summary>The next button from <paramref name="from"/> in <paramref name="direction"/>: ahead within 45° first, so a row is walked before a jump to another.</summary>
    public static Button? Step(Button[] candidates, Button from, Vector2 direction)
    {
        var centre = Centre(from);
        return Nearest(candidates, from, centre, direction, coneOnly: true) ?? Nearest(candidates, from, centre, direction, coneOnly: false);
    }

    /// <summary>The arrow pressed this frame as a screen direction (y down); false when none was.</summary>
    public static bool Arrow(out Vector2 direction)
    {
        direction = GameInput.GetKeyDown(GameKey.Left) ? -Vector2.UnitX
            : GameInput.GetKeyDown(GameKey.Right) ? Vector2.UnitX
            : GameInput.GetKeyDown(GameKey.Up) ? -Vector2.UnitY
            : GameInput.GetKeyDown(GameKey.Down) ? Vector2.UnitY
            : Vector2.Zero;
        return direction != Vector2.Zero;
    }

    /// <summary>
    /// Lays <paramref name="frame"/> (anchored at the top left, pivot in its middle) round the button, <paramref name="padding"/>
    /// clear of it, in the units of whatever screen the frame lies on: a screen may be scaled apart from its canvas.
    /// </summary>
    public static void Surround(RectTransform frame, Button button, float padding)
    {
        var bounds = button.GetComponent<RectTransform>()!.ScreenBounds;
        var parent = frame.ParentRect;
        var toFrame = parent != null && Matrix3x2.Invert(parent.ScreenMatrix, out var inverse) ? inverse : Matrix3x2.CreateScale(1f / Canvas.ScaleFactor);
        frame.AnchoredPosition = Vector2.Transform(new Vector2(bounds.X + bounds.Width * 0.5f, bounds.Y + bounds.Height * 0.5f), toFrame);
        float scale = 1f / MathF.Sqrt(toFrame.M11 * toFrame.M11 + toFrame.M12 * toFrame.M12);
        frame.Size = new Vector2(bounds.Width, bounds.Height) / scale + new Vector2(2f * padding);
    }

    /// <summary>The usable button nearest ahead, sideways distance counting double; with <paramref name="coneOnly"/> only those within 45°.</summary>
    private static Button? Nearest(Button[] candidates, Button from, Vector2 centre, Vector2 direction, bool coneOnly)
    {
        Button? best = null;
        float bestScore = float.PositiveInfinity;
        for (int i = 0; i < candidates.Length; i++)
        {
            var c = candidates[i];
            if (c == from || !Usable(c)) continue;
            var d = Centre(c) - centre;
            float along = Vector2.Dot(d, direction);
            float sideways = MathF.Abs(direction.X * d.Y - direction.Y * d.X);
            if (along <= 1f || (coneOnly && sideways > along)) continue;
            float score = along + SidewaysWeight * sideways;
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        return best;
    }
}
