using System.Numerics;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Core;

namespace TimberTrail.Game.Content.Solving;

/// <summary>
/// The height of the ground the runner would stand on, every half unit along the run, felt out of the built level
/// with rays straight down on the running plane; NaN over a pit. Each ray starts a little over the ground before it,
/// so a cave roof overhead is not taken for the floor.
/// </summary>
public sealed class TerrainProfile
{
    public const float Step = 0.5f;

    /// <summary>How far above the last ground a ray starts: a wall the runner must climb is lower than this.</summary>
    private const float Above = 6f;
    private const float MaxDrop = 30f;

    private readonly float[] heights;

    private TerrainProfile(float fromX, float[] heights)
    {
        FromX = fromX;
        this.heights = heights;
    }

    public float FromX { get; }

    public float ToX => FromX + (heights.Length - 1) * Step;

    /// <summary>The ground at the sample nearest <paramref name="x"/>; NaN over a pit or outside the run.</summary>
    public float At(float x)
    {
        int i = (int)MathF.Round((x - FromX) / Step);
        return i >= 0 && i < heights.Length ? heights[i] : float.NaN;
    }

    /// <summary>The nearest ground at or beyond <paramref name="x"/> going the way <paramref name="direction"/> says (+1 right, -1 left).</summary>
    public float Nearest(float x, int direction, float fallback)
    {
        for (float at = x; at >= FromX && at <= ToX; at += direction * Step)
            if (!float.IsNaN(At(at))) return At(at);
        return fallback;
    }

    /// <summary>Builds <paramref name="level"/> and feels its ground from the start to <paramref name="toX"/>.</summary>
    public static TerrainProfile Probe(int level, LevelDefinition definition, float toX)
    {
        var loop = LevelRun.Open(level);
        loop.Tick(LevelRun.FrameTime);
        var physics = loop.Scene!.Physics;
        float fromX = definition.Start.X;
        var heights = new float[Math.Max(1, (int)((toX - fromX) / Step) + 1)];
        float last = definition.Start.Y;
        for (int i = 0; i < heights.Length; i++)
        {
            var origin = new Vector3(fromX + i * Step, last + Above, LevelController.zPos);
            heights[i] = physics.Raycast(origin, -Vector3.UnitY, MaxDrop, CollisionLayers.FootMask, out var hit) ? hit.Point.Y : float.NaN;
            if (!float.IsNaN(heights[i])) last = heights[i];
        }
        loop.Close();
        return new TerrainProfile(fromX, heights);
    }
}
