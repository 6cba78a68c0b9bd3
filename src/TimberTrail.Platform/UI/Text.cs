using System.Globalization;
using System.Numerics;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Platform.UI;

/// <summary>
/// A text label of the screen-space UI: bold letters with an outline, white on black until the game's kit paints them. With
/// <see cref="ShrinkToFit"/> a text too long for its box is drawn smaller rather than spilling out.
/// </summary>
/// <remarks>
/// The content lives in a character buffer the text owns. Counters, timers and frame rates that change every frame
/// format straight into it (<see cref="SetNumber{T}"/>, <see cref="SetFraction"/>, <see cref="SetClock"/>) and make no
/// string; <see cref="Version"/> tells renderers and measurers when to look again.
/// </remarks>
public sealed class Text : Graphic
{
    /// <summary>Longest formatted value; numbers, pairs and clocks of the HUD are far shorter.</summary>
    private const int MaxFormatted = 32;

    private char[] _chars = new char[MaxFormatted];
    private int _length;
    private string? _value = "";

    private int _measuredVersion = -1;
    private float _measuredFontSize;
    private ITextMeasurer? _measuredWith;
    private Vector2 _measured;

    public Text()
    {
        RaycastTarget = false;
    }

    /// <summary>The measurer every text uses; the window swaps in one that knows the loaded font.</summary>
    public static ITextMeasurer Measurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>The content as a string; after a formatted set the string is made on first read.</summary>
    public string Value
    {
        get => _value ??= new string(Chars);
        set
        {
            value ??= "";
            SetChars(value);
            _value = value;
        }
    }

    /// <summary>The content as drawn; valid until the next change.</summary>
    public ReadOnlySpan<char> Chars => _chars.AsSpan(0, _length);

    /// <summary>Goes up by one whenever the content changes, and only then.</summary>
    public int Version { get; private set; }

    /// <summary>Letter height in layout units.</summary>
    public float FontSize { get; set; } = 32f;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public Color32 OutlineColor { get; set; } = Color32.Black;

    /// <summary>Outline thickness in layout units; 0 for none.</summary>
    public float OutlineWidth { get; set; } = 3f;

    public bool ShrinkToFit { get; set; } = true;

    /// <summary>
    /// Shows a number, e.g. an integer or <c>41.3</c> with format "F1", with an optional unit after it (" FPS");
    /// invariant culture, so a point.
    /// </summary>
    public void SetNumber<T>(T value, ReadOnlySpan<char> format = default, ReadOnlySpan<char> suffix = default) where T : ISpanFormattable
    {
        Span<char> buffer = stackalloc char[MaxFormatted];
        if (!value.TryFormat(buffer, out int written, format, CultureInfo.InvariantCulture) || written + suffix.Length > MaxFormatted)
            throw new ArgumentException($"The value does not fit in {MaxFormatted} characters.", nameof(value));
        suffix.CopyTo(buffer[written..]);
        SetChars(buffer[..(written + suffix.Length)]);
    }

    /// <summary>Shows a count of a total, like <c>7/12</c>.</summary>
    public void SetFraction(int count, int total)
    {
        Span<char> buffer = stackalloc char[MaxFormatted];
        count.TryFormat(buffer, out int a, default, CultureInfo.InvariantCulture);
        buffer[a] = '/';
        total.TryFormat(buffer[(a + 1)..], out int b, default, CultureInfo.InvariantCulture);
        SetChars(buffer[..(a + 1 + b)]);
    }

    /// <summary>
    /// Shows seconds as minutes and seconds, like <c>1:05</c>. Whole seconds only, the fraction dropped (65.9
    /// shows 1:05), so a timer's text changes once a second; below zero shows 0:00.
    /// </summary>
    public void SetClock(float seconds)
    {
        int whole = seconds > 0f ? (int)MathF.Min(seconds, int.MaxValue / 2) : 0;
        Span<char> buffer = stackalloc char[MaxFormatted];
        (whole / 60).TryFormat(buffer, out int a, default, CultureInfo.InvariantCulture);
        buffer[a] = ':';
        (whole % 60).TryFormat(buffer[(a + 1)..], out int b, "00", CultureInfo.InvariantCulture);
        SetChars(buffer[..(a + 1 + b)]);
    }

    /// <summary>Shows these characters; nothing changes (not even <see cref="Version"/>) when they are the same.</summary>
    public void SetChars(ReadOnlySpan<char> content)
    {
        if (content.SequenceEqual(Chars)) return;
        if (content.Length > _chars.Length) _chars = new char[Math.Max(content.Length, _chars.Length * 2)];
        content.CopyTo(_chars);
        _length = content.Length;
        _value = null;
        Version++;
    }

    /// <summary>The size of the content at <see cref="FontSize"/>; remeasured only when either changes.</summary>
    public Vector2 MeasuredSize
    {
        get
        {
            if (_measuredVersion != Version || _measuredFontSize != FontSize || _measuredWith != Measurer)
            {
                _measuredVersion = Version;
                _measuredFontSize = FontSize;
                _measuredWith = Measurer;
                _measured = Measurer.Measure(this, FontSize);
            }
            return _measured;
        }
    }

    /// <summary>The font size the text is drawn at in a box of <paramref name="box"/> layout units.</summary>
    public float FittedFontSize(Vector2 box)
    {
        if (!ShrinkToFit) return FontSize;
        var size = MeasuredSize + new Vector2(2f * OutlineWidth);
        float fit = 1f;
        if (size.X > box.X && size.X > 0f) fit = MathF.Min(fit, box.X / size.X);
        if (size.Y > box.Y && size.Y > 0f) fit = MathF.Min(fit, box.Y / size.Y);
        return FontSize * MathF.Max(fit, 0f);
    }

    /// <summary>Top left of the text block inside a box, for a block of <paramref name="textSize"/>.</summary>
    public Vector2 Placement(Vector2 box, Vector2 textSize)
    {
        int column = (int)Align % 3, row = (int)Align / 3;
        return new Vector2((box.X - textSize.X) * column * 0.5f, (box.Y - textSize.Y) * row * 0.5f);
    }
}
