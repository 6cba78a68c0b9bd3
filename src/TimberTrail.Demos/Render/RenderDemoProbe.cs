using System.Globalization;
using System.Numerics;
using System.Text;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Demos.Render;

/// <summary>
/// Prints, once, where the demo's landmarks land on screen (sky, water, a log, the runner's shadow and the grass
/// beside it), so a test of the screenshot can look at the right pixels without knowing the layout.
/// </summary>
public sealed class RenderDemoProbe : Script
{
    public const string Prefix = "render probes:";

    public int ReportFrame = 60;
    public SceneObject? Runner;
    public SceneObject? Log;
    public Vector3 WaterPoint;

    private int _frame;

    protected override void LateFrame()
    {
        if (++_frame != ReportFrame) return;
        var cam = Camera.Main;
        if (cam == null || Runner == null || Log == null) return;
        var feet = Runner.Position + new Vector3(0, 0, -0.3f);
        var line = new StringBuilder(Prefix);
        Append(line, "sky", new Vector3(Screen.Width * 0.5f, 12f, 0f));
        Append(line, "water", cam.WorldToScreenPoint(WaterPoint));
        Append(line, "log", cam.WorldToScreenPoint(Log.Position + new Vector3(0, 0.04f, -0.45f)));
        Append(line, "shadow", cam.WorldToScreenPoint(feet));
        Append(line, "grass", cam.WorldToScreenPoint(feet + new Vector3(-1.1f, 0, 0)));
        Console.WriteLine(line.ToString());
    }

    private static void Append(StringBuilder line, string name, Vector3 screen) =>
        line.Append(CultureInfo.InvariantCulture, $" {name}={(int)MathF.Round(screen.X)},{(int)MathF.Round(screen.Y)}");
}
