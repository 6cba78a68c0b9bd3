using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Game.Content.Solving;

/// <summary>
/// The road a search starts from, read off the level: a stroke over every stretch that needs one (a pit, a kill
/// volume, water, a climb, a beast to bow over, a coin off the runner's path), from rim to rim, lifted over beasts
/// and bent through coins. It rarely wins three stars by itself; it puts the search near roads that do.
/// </summary>
public static class FirstRoad
{
    /// <summary>Spans closer than this share one stroke: a hand does not lift for a step of ground.</summary>
    private const float MergeGap = 2f;
    /// <summary>How far a stroke reaches onto the ground either side of what it spans.</summary>
    private const float Rim = 1.5f;
    private const float PointEvery = 2f;
    /// <summary>A stroke starts this far behind its first point, as the manual asks of a hand.</summary>
    public const float Lead = 7f;
    private const float BeastReach = 2.5f, OverBeast = 2.6f;
    /// <summary>A coin between these heights over the ground is in the runner's way already.</summary>
    private const float CoinLow = 0.2f, CoinHigh = 1.7f;
    /// <summary>The road under a coin it is bent through: the runner's chest then meets it.</summary>
    private const float UnderCoin = 0.7f;
    /// <summary>A step up more than knee high stops the runner without a road.</summary>
    private const float Climb = 0.6f;

    private static readonly HashSet<string> Beasts = ["bear", "wolf", "fox", "killBlock", "rollingRock", "sharkLeap", "walkingFigure", "standingFigure"];

    public static LevelSolution For(LevelDefinition level, TerrainProfile ground)
    {
        var spans = Spans(level, ground);
        var road = new LevelSolution();
        foreach (var (a, b) in spans) road.Strokes.Add(Stroke(level, ground, a - Rim, b + Rim));
        return road;
    }

    private static List<(float a, float b)> Spans(LevelDefinition level, TerrainProfile ground)
    {
        var spans = new List<(float a, float b)>();
        float from = level.Start.X + Lead, to = StraightRoad.FinishX(level);
        for (float x = from; x <= to; x += TerrainProfile.Step)
        {
            float here = ground.At(x), before = ground.At(x - TerrainProfile.Step);
            if (float.IsNaN(here)) spans.Add((x - TerrainProfile.Step, x + TerrainProfile.Step));
            else if (!float.IsNaN(before) && here - before > Climb) spans.Add((x - 3f, x + 1f));
        }
        foreach (var entry in level.Entries)
        {
            float x = entry.Position.X;
            if (x < from || x > to) continue;
            switch (entry.Kind.Name)
            {
                case "killVolume":
                    float half = entry.Vector("size").X * 0.5f;
                    spans.Add((x - half, x + half));
                    break;
                case "water":
                    spans.Add((x, x + entry.Number("width")));
                    break;
                case "coin" when !InTheWay(entry.Position.Y, ground.At(x)):
                    spans.Add((x - 1f, x + 1f));
                    break;
                default:
                    if (Beasts.Contains(entry.Kind.Name)) spans.Add((x - BeastReach, x + BeastReach));
                    break;
            }
        }
        spans.Sort((p, q) => p.a.CompareTo(q.a));
        var merged = new List<(float a, float b)>();
        foreach (var span in spans)
        {
            if (merged.Count > 0 && span.a - merged[^1].b < MergeGap) merged[^1] = (merged[^1].a, MathF.Max(merged[^1].b, span.b));
            else merged.Add(span);
        }
        return merged;
    }

    private static bool InTheWay(float coinY, float groundY) => !float.IsNaN(groundY) && coinY - groundY >= CoinLow && coinY - groundY <= CoinHigh;

    private static SolutionStroke Stroke(LevelDefinition level, TerrainProfile ground, float from, float to)
    {
        float left = ground.Nearest(from, -1, level.Start.Y) - 0.1f, right = ground.Nearest(to, 1, left) - 0.1f;
        int count = Math.Max(2, (int)MathF.Ceiling((to - from) / PointEvery) + 1);
        var stroke = new SolutionStroke { StartAtX = Round(from - Lead) };
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)(count - 1), x = from + (to - from) * t;
            float y = left + (right - left) * t;
            if (i > 0 && i < count - 1) y = Shaped(level, ground, x, y);
            stroke.Points.Add([Round(x), Round(y)]);
        }
        return stroke;
    }

    /// <summary>The road at <paramref name="x"/>: over any beast near it, through any coin out of the runner's way.</summary>
    private static float Shaped(LevelDefinition level, TerrainProfile ground, float x, float y)
    {
        foreach (var entry in level.Entries)
        {
            float dx = MathF.Abs(entry.Position.X - x);
            if (Beasts.Contains(entry.Kind.Name) && dx < BeastReach) y = MathF.Max(y, entry.Position.Y + OverBeast);
            else if (entry.Kind.Name == "coin" && dx < PointEvery * 0.6f && !InTheWay(entry.Position.Y, ground.At(entry.Position.X))) y = entry.Position.Y - UnderCoin;
        }
        float floor = ground.At(x);
        return float.IsNaN(floor) ? y : MathF.Max(y, floor - 0.1f);
    }

    public static float Round(float v) => MathF.Round(v * 100f) / 100f;
}
