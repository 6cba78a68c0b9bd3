using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.UI;

/// <summary>
/// A value from 0 to 1 in even steps, set by pressing or dragging along its track, or a step at a time by whoever
/// holds the keyboard's focus. Its fill and its handle follow the value; every change that moves it to another step
/// is told once, so a drag writes a setting no more often than the steps it crosses.
/// </summary>
public sealed class Slider : Script
{
    private float _value;

    /// <summary>How many steps the track has from 0 to 1; 20 is 5 % a step.</summary>
    public int Steps { get; set; } = 20;

    /// <summary>Stretched from the track's left end to the value.</summary>
    public RectTransform? Fill { get; set; }

    /// <summary>Anchored at the value along the track.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>Told of each new value a hand chose (not of <see cref="SetWithoutNotice"/>).</summary>
    public Action<float>? Changed { get; set; }

    public float Value => _value;

    /// <summary>The value as a whole step, 0 to <see cref="Steps"/>.</summary>
    public int Step => (int)MathF.Round(_value * Steps);

    /// <summary>Shows <paramref name="value"/> without telling anyone: the setting it stands for moved by another way.</summary>
    public void SetWithoutNotice(float value)
    {
        _value = Snap(value);
        Place();
    }

    /// <summary>One step up (+1) or down (−1), as the arrows move it.</summary>
    public void Nudge(int direction) => Choose((Step + Math.Sign(direction)) / (float)Steps);

    /// <summary>The value under a screen point on the track, as a press or a drag puts it.</summary>
    public void PointAt(Vector2 screenPoint)
    {
        var track = GetComponent<RectTransform>();
        if (track == null) return;
        var bounds = track.ScreenBounds;
        if (bounds.Width <= 0f) return;
        Choose((screenPoint.X - bounds.X) / bounds.Width);
    }

    private void Choose(float value)
    {
        float snapped = Snap(value);
        if (snapped == _value) return;
        _value = snapped;
        Place();
        Changed?.Invoke(_value);
    }

    private float Snap(float value)
    {
        if (float.IsNaN(value)) return _value;
        int steps = Math.Max(1, Steps);
        return MathF.Round(Math.Clamp(value, 0f, 1f) * steps) / steps;
    }

    private void Place()
    {
        if (Fill != null) Fill.AnchorMax = new Vector2(_value, Fill.AnchorMax.Y);
        if (Handle != null) Handle.AnchorMin = Handle.AnchorMax = new Vector2(_value, Handle.AnchorMin.Y);
    }
}
