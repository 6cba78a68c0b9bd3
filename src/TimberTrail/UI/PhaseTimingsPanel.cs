/*
 * Lays out a two-column table of loop timings at a fixed place on the screen. The constructor
 * builds a name and a value text for each phase plus a last row for the whole frame; Draw then
 * refreshes the values and paints the rows. RaylibUiRenderer shares its TextPainter with the panel
 * and calls Draw after the UI items, once scissoring has ended, while the debug overlay is
 * enabled.
 */
using System.Numerics;
using Raylib_cs;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.UI;

namespace TimberTrail.UI;

/// <summary>
/// The F3 panel beside the collider outlines: what each step of the loop costs, smoothed, in milliseconds. The names
/// are made once; the figures are formatted into their texts' own buffers, so showing it allocates nothing.
/// </summary>
internal sealed class PhaseTimingsPanel
{
    private const float FontSize = 16f, RowHeight = 19f, NameWidth = 104f, ValueWidth = 56f, Padding = 8f;
    private static readonly Vector2 Corner = new(12f, 120f);
    private static readonly Color32 Heading = new(150, 165, 175), Label = new(235, 235, 225), Figure = new(255, 225, 120);
    private static readonly Color Backdrop = new(15, 20, 25, 190);

    private readonly PhaseTimings _phases;
    private readonly TextPainter _painter;
    /// <summary>
    /// Slots 0 to Count - 1 follow the LoopPhase values, and the extra slot at Count holds the
    /// total; _values uses the same order.
    /// </summary>
    private readonly Text[] _names = new Text[PhaseTimings.Count + 1];
    private readonly Text[] _values = new Text[PhaseTimings.Count + 1];
    private readonly Text _heading = Make("loop step", TextAlign.Left), _unit = Make("ms", TextAlign.Right);

    public PhaseTimingsPanel(PhaseTimings phases, TextPainter painter)
    {
        _phases = phases;
        _painter = painter;
        for (int i = 0; i < _names.Length; i++)
        {
            _names[i] = Make(i < PhaseTimings.Count ? PhaseTimings.Name((LoopPhase)i) : "whole frame", TextAlign.Left);
            _values[i] = Make("", TextAlign.Right);
        }
    }

    private static Text Make(string value, TextAlign align) =>
        new() { Value = value, FontSize = FontSize, Align = align, OutlineWidth = 0f, ShrinkToFit = false };

    public void Draw()
    {
        // The width comes to 104 + 56 + 16 = 176. The extra row in the height is the heading, so 6
        // phases would need 8 rows, 152 + 16 = 168.
        float width = NameWidth + ValueWidth + 2f * Padding, height = (_names.Length + 1) * RowHeight + 2f * Padding;
        Raylib.DrawRectangleRounded(new Rectangle(Corner.X, Corner.Y, width, height), 0.08f, 6, Backdrop);
        var top = Corner + new Vector2(Padding);
        Draw(_heading, top, NameWidth, Heading);
        Draw(_unit, top + new Vector2(NameWidth, 0f), ValueWidth, Heading);
        for (int i = 0; i < _names.Length; i++)
        {
            double ms = i < PhaseTimings.Count ? _phases.Smoothed((LoopPhase)i) : _phases.SmoothedTotal;
            _values[i].SetNumber(ms, "F2");
            // Row 0 belongs to the heading, so entry i goes one row lower.
            var row = top + new Vector2(0f, (i + 1) * RowHeight);
            Draw(_names[i], row, NameWidth, Label);
            Draw(_values[i], row + new Vector2(NameWidth, 0f), ValueWidth, Figure);
        }
    }

    /// <summary>
    /// The painter is given a size but no position, so the position goes in through the matrix
    /// stack. Push and pop must stay paired, or the offset would carry over into later drawing.
    /// </summary>
    private unsafe void Draw(Text text, Vector2 at, float width, Color32 color)
    {
        var move = Matrix4x4.CreateTranslation(at.X, at.Y, 0f);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf((float*)&move);
        _painter.Draw(text, new Vector2(width, RowHeight), color, 1f, false);
        Rlgl.PopMatrix();
    }
}
