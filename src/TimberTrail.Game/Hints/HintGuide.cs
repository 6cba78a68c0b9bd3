using System.Numerics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Hints;

/// <summary>
/// The hint on the attempt after it was taken: the solution's stroke for the part the runner kept dying at, as a faint
/// dotted line on the running plane, a little before the road so a drawn road never hides it. Pictures only, with no
/// collider; it goes, and the hint is spent, once the runner has passed the stroke's end.
/// </summary>
public sealed class HintGuide : Script
{
    public const float DotSpacing = 0.6f;
    public const float DotRadius = 0.14f;
    public const byte Alpha = 180;
    /// <summary>Towards the camera from the running plane: in front of the logs' near ends.</summary>
    private const float InFront = 0.75f;
    private const float PassedBy = 1f;

    private static Mesh? dot;
    private static Material? material;

    private SceneObject[] dots = [];
    private float endX;

    /// <summary>The dots still showing; 0 without a hint.</summary>
    public int Showing { get; private set; }

    private static Mesh Dot => dot ??= new MeshBuilder().Sphere(DotRadius, 8, 4, Color32.White).ToMesh("hint dot");

    private static Material Material => material ??= new Material("hint", new Color32(255, 250, 225, Alpha), null, transparent: true) { Unlit = true };

    protected override void Created()
    {
        if (LevelController.Instance is not { IsMenu: false } || HintOffer.Armed is not { } stroke || HintOffer.ArmedLevel != LevelController.CurLevel) return;
        var points = DotPoints(stroke);
        dots = new SceneObject[points.Count];
        float z = LevelController.zPos - InFront;
        for (int i = 0; i < points.Count; i++)
        {
            var d = Scene!.Create("Hint dot", Owner);
            d.Position = new Vector3(points[i], z);
            d.AddScript(new MeshRenderer(Dot, Material));
            dots[i] = d;
        }
        endX = stroke.Points[^1][0];
        Showing = dots.Length;
    }

    protected override void Frame()
    {
        if (Showing == 0 || PlayerControl.Instance is not { } runner || runner.Owner.Position.X < endX + PassedBy) return;
        foreach (var d in dots) d.SetActive(false);
        Showing = 0;
        HintOffer.Spent();
    }

    /// <summary>Points every <see cref="DotSpacing"/> along the stroke's polyline, from its first point, and its last point.</summary>
    public static List<Vector2> DotPoints(SolutionStroke stroke)
    {
        var points = new List<Vector2>();
        float next = 0f, travelled = 0f;
        for (int i = 0; i + 1 < stroke.Points.Count; i++)
        {
            var a = new Vector2(stroke.Points[i][0], stroke.Points[i][1]);
            var b = new Vector2(stroke.Points[i + 1][0], stroke.Points[i + 1][1]);
            float length = Vector2.Distance(a, b);
            if (length <= 0f) continue;
            for (; next < travelled + length; next += DotSpacing) points.Add(Vector2.Lerp(a, b, (next - travelled) / length));
            travelled += length;
        }
        points.Add(new Vector2(stroke.Points[^1][0], stroke.Points[^1][1]));
        return points;
    }
}
