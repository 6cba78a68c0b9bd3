using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Game.Content.Solving;

/// <summary>
/// An evolutionary search over a road's strokes, in generations: each generation is the best road so far with a few
/// of its strokes bent, moved, lengthened or shortened, mostly the stroke where the best road's runner was lost. A
/// generation's plays are told back in candidate order, so the outcome depends only on the seed and the scores, never
/// on which play finished first. The mutation's reach grows after a generation that found better and shrinks after
/// one that did not. Besides bending and moving strokes it splits them, drops points and drops whole strokes: that
/// is where a three-star road loses most of its logs.
/// </summary>
public sealed class RoadSearch
{
    private const float BendReach = 0.6f, MoveReach = 0.8f, LeadReach = 1.5f;
    private const float MinScale = 0.15f, MaxScale = 3f;
    /// <summary>How far apart the points of a stroke stay in x, so a stroke keeps running rightwards.</summary>
    private const float MinPointGap = 0.2f;

    private readonly Random random;
    private readonly int population;
    private List<LevelSolution> proposed = new();
    private float scale = 1f;

    public RoadSearch(LevelSolution start, int seed, int population)
    {
        random = new Random(seed);
        this.population = Math.Max(2, population);
        Best = start;
    }

    public LevelSolution Best { get; private set; }

    /// <summary>Null until the first generation has been played.</summary>
    public PlayScore? BestScore { get; private set; }

    public int Plays { get; private set; }

    /// <summary>The plays at the moment the best road so far was first played.</summary>
    public int BestFoundAfter { get; private set; }

    /// <summary>Plays since the best road so far was found.</summary>
    public int PlaysSinceBest => Plays - BestFoundAfter;

    /// <summary>The next generation's candidates; the first one holds the starting road itself.</summary>
    public IReadOnlyList<LevelSolution> Propose()
    {
        proposed = new List<LevelSolution>(population);
        if (BestScore == null) proposed.Add(Best);
        while (proposed.Count < population) proposed.Add(Mutant());
        return proposed;
    }

    /// <summary>The scores of the last proposal, in its order; true when one beat the best.</summary>
    public bool Tell(IReadOnlyList<PlayScore> scores)
    {
        int winner = -1;
        for (int i = 0; i < scores.Count; i++)
            if ((winner < 0 ? BestScore?.Value ?? double.NegativeInfinity : scores[winner].Value) < scores[i].Value) winner = i;
        Plays += scores.Count;
        bool improved = winner >= 0;
        if (improved)
        {
            Best = proposed[winner];
            BestScore = scores[winner];
            BestFoundAfter = Plays - scores.Count + winner + 1;
        }
        scale = Math.Clamp(scale * (improved ? 1.3f : 0.85f), MinScale, MaxScale);
        return improved;
    }

    private LevelSolution Mutant()
    {
        var road = Copy(Best);
        int changes = 1 + random.Next(3);
        for (int i = 0; i < changes && road.Strokes.Count > 0; i++) Mutate(road, PickStroke(road));
        return road;
    }

    /// <summary>Most often the stroke the best road's runner was lost at or just before, else any.</summary>
    private int PickStroke(LevelSolution road)
    {
        int count = road.Strokes.Count;
        if (BestScore is not { } score || score.Outcome == LevelOutcome.Completed || random.NextDouble() < 0.4) return random.Next(count);
        int at = 0;
        for (int i = 0; i < count; i++)
            if (road.Strokes[i].Points[0][0] <= score.ReachedX + 1f) at = i;
        return random.NextDouble() < 0.7 || at == 0 ? at : at - 1;
    }

    private void Mutate(LevelSolution road, int index)
    {
        var stroke = road.Strokes[index];
        var points = stroke.Points;
        switch (random.Next(7))
        {
            case 0:
                // A bend: a bump up or down around one point, fading over its neighbours.
                int k = random.Next(points.Count);
                float dy = Gauss(BendReach);
                for (int i = 0; i < points.Count; i++) points[i][1] += dy * MathF.Exp(-(i - k) * (i - k) * 0.5f);
                break;
            case 1:
                // One end moved: the stroke lengthens or shortens there.
                var end = random.Next(2) == 0 ? points[0] : points[^1];
                end[0] += Gauss(MoveReach);
                end[1] += Gauss(BendReach * 0.5f);
                break;
            case 2:
                stroke.StartAtX += Gauss(LeadReach);
                break;
            case 3:
                float lift = Gauss(BendReach * 0.5f);
                foreach (var p in points) p[1] += lift;
                break;
            case 4 when points.Count >= 4:
                // The hand lifts between two points: every log between them is saved, if the runner manages without.
                int cut = 1 + random.Next(points.Count - 3);
                var rest = new SolutionStroke { Points = points.GetRange(cut + 1, points.Count - cut - 1) };
                rest.StartAtX = stroke.StartAtX + (rest.Points[0][0] - points[0][0]);
                points.RemoveRange(cut + 1, points.Count - cut - 1);
                road.Strokes.Insert(index + 1, rest);
                Tidy(rest);
                break;
            case 5 when points.Count >= 3:
                points.RemoveAt(1 + random.Next(points.Count - 2));
                break;
            case 6 when road.Strokes.Count > 1 && random.Next(3) == 0:
                road.Strokes.RemoveAt(index);
                return;
            default:
                end = points[random.Next(2) == 0 ? 0 : points.Count - 1];
                end[0] += Gauss(MoveReach);
                break;
        }
        Tidy(stroke);
    }

    /// <summary>Points in order along x and on the search's grain, so a written road plays as the played one.</summary>
    private static void Tidy(SolutionStroke stroke)
    {
        var points = stroke.Points;
        for (int i = 1; i < points.Count; i++) points[i][0] = MathF.Max(points[i][0], points[i - 1][0] + MinPointGap);
        for (int i = points.Count - 2; i >= 0; i--) points[i][0] = MathF.Min(points[i][0], points[i + 1][0] - MinPointGap);
        foreach (var p in points)
        {
            p[0] = Clamp(p[0]);
            p[1] = Clamp(p[1]);
        }
        stroke.StartAtX = Clamp(stroke.StartAtX);
    }

    private static float Clamp(float v) => FirstRoad.Round(Math.Clamp(v, -SolutionParser.Far, SolutionParser.Far));

    private float Gauss(float reach)
    {
        double u = 1.0 - random.NextDouble(), v = random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v)) * reach * scale;
    }

    private static LevelSolution Copy(LevelSolution road)
    {
        var copy = new LevelSolution();
        foreach (var s in road.Strokes)
        {
            var points = new List<float[]>(s.Points.Count);
            foreach (var p in s.Points) points.Add([p[0], p[1]]);
            copy.Strokes.Add(new SolutionStroke { StartAtX = s.StartAtX, Points = points });
        }
        return copy;
    }
}
