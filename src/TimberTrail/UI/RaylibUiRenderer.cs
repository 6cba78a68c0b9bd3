using System.Numerics;
using Raylib_cs;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;
using Image = TimberTrail.Platform.UI.Image;

namespace TimberTrail.UI;

/// <summary>
/// Draws the screen-space UI over the 3D frame. Each graphic is drawn in its own layout units under its element's
/// screen matrix, so scale, rotation and the canvas scale cost nothing extra and shapes stay crisp.
/// </summary>
internal sealed class RaylibUiRenderer : IRenderer, IDisposable
{
    // DejaVu Sans Bold where Debian/Ubuntu, Fedora and Arch put it.
    private static readonly string[] FontPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
    };
    private readonly UiDrawList _list = new();
    private readonly VectorPainter _sprites = new();
    private readonly FontAtlases _fonts;
    private readonly TextPainter _text;
    private readonly PhaseTimingsPanel? _timings;

    /// <param name="phases">The loop's step timings, shown in a panel while the F3 overlay is on.</param>
    public RaylibUiRenderer(PhaseTimings? phases = null)
    {
        _fonts = FontAtlases.Load(FontPaths);
        _text = new TextPainter(_fonts);
        Text.Measurer = _text.CreateMeasurer();
        if (phases != null) _timings = new PhaseTimingsPanel(phases, _text);
    }

    public void Render(Scene scene)
    {
        _list.Build(scene);
        var items = _list.Items;
        bool scissor = false;
        UiRect clip = default;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Clipped != scissor || (item.Clipped && item.Clip != clip))
            {
                if (scissor) Raylib.EndScissorMode();
                scissor = item.Clipped;
                clip = item.Clip;
                if (scissor) Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
            }
            Draw(item);
        }
        if (scissor) Raylib.EndScissorMode();
        if (DebugLines.Enabled) _timings?.Draw();
    }

    private unsafe void Draw(in UiDrawItem item)
    {
        var color = item.Graphic.Color.Faded(item.Alpha);
        if (item.Dimmed) color = UiColors.Dim(color);
        // System.Numerics' row-vector matrix has the memory layout rlgl's column-major one expects.
        var m = new Matrix4x4(
            item.Matrix.M11, item.Matrix.M12, 0f, 0f,
            item.Matrix.M21, item.Matrix.M22, 0f, 0f,
            0f, 0f, 1f, 0f,
            item.Matrix.M31, item.Matrix.M32, 0f, 1f);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf((float*)&m);
        switch (item.Graphic)
        {
            case Image image: _sprites.Draw(image.Sprite, item.Size, color); break;
            // The matrix's own scale says how many pixels a layout unit covers here, so the letters' atlas can match.
            case Text text: _text.Draw(text, item.Size, color, item.Alpha, item.Dimmed, MathF.Sqrt(MathF.Abs(item.Matrix.GetDeterminant()))); break;
        }
        Rlgl.PopMatrix();
    }

    public void Dispose()
    {
        _fonts.Dispose();
        Text.Measurer = ApproximateTextMeasurer.Instance;
    }
}
