/*
 * Checks the pooler's gap filling directly, without pointer input. Each test takes a fresh pool
 * from PoolerTests.RoadScene, requests logs at chosen points, and reads the idle helper count and
 * the shared Draw.prevPoint, from which the next gap is measured.
 */
using System.Numerics;
using TimberTrail.Game.Road;

namespace TimberTrail.Game.Tests.Road;

public class GapFillingTests
{
    /// <summary>
    /// Fillers sit 0.25 apart. A gap of 0.3 is left open, 0.31 gets one, 6.2 gets 24 because 6.2 /
    /// 0.25 is 24.8, and from 6.25 on nothing is filled.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0)]
    [InlineData(0.31f, 1)]
    [InlineData(1.0f, 4)]
    [InlineData(6.2f, 24)]
    [InlineData(6.25f, 0)]
    [InlineData(9f, 0)]
    public void ABasicLogFillsTheGapBackToThePreviousLog(float gap, int fillers)
    {
        var (_, pooler) = PoolerTests.RoadScene();
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f);
        Draw.prevPoint = new Vector3(0, 2, -5);
        int idleBefore = pooler.logsHelp.Count;

        var log = pooler.GetLogBasic(new Vector3(gap, 2, -5), rotation);

        Assert.Equal(fillers, idleBefore - pooler.logsHelp.Count);
        Assert.Equal(log.Position, Draw.prevPoint);
        var placed = pooler.Owner.Children.Where(c => c.Name == "LogHelper" && c.ActiveSelf).OrderByDescending(c => c.Position.X).ToList();
        for (int i = 0; i < placed.Count; i++)
        {
            // Positions count back from the new log: a gap of 1 gives 0.75, 0.5, 0.25 and 0, the
            // last lying on the previous log.
            Assert.Equal(gap - 0.25f * (i + 1), placed[i].Position.X, 4);
            Assert.True(Quaternion.Dot(rotation, placed[i].Rotation) > 0.9999f);
        }
    }

    [Fact]
    public void HoldingStillPlacesLogsOnTopOfEachOtherWithNoFillers()
    {
        var (_, pooler) = PoolerTests.RoadScene();
        var p = new Vector3(4, 1, 0);
        pooler.GetLogFirst(p, Quaternion.Identity);
        for (int i = 0; i < 5; i++) pooler.GetLogBasic(p, Quaternion.Identity);
        Assert.Equal(80, pooler.logsHelp.Count);
        Assert.Equal(p, Draw.prevPoint);
    }

    [Fact]
    public void AFirstLogMovesTheLastPointAndAHelperNeverDoes()
    {
        var (_, pooler) = PoolerTests.RoadScene();
        pooler.GetLogFirst(new Vector3(7, 0, 0), Quaternion.Identity);
        Assert.Equal(new Vector3(7, 0, 0), Draw.prevPoint);
        pooler.GetLogHelper(new Vector3(20, 0, 0), Quaternion.Identity);
        Assert.Equal(new Vector3(7, 0, 0), Draw.prevPoint);
        // Only the one helper requested by hand has left the queue of 80, so the first log made no
        // fillers.
        Assert.Equal(80, pooler.logsHelp.Count + 1);
    }
}
