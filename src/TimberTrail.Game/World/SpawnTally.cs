namespace TimberTrail.Game.World;

/// <summary>What the spawner has placed, by kind: for the stretch's report and for whoever watches a run.</summary>
public sealed class SpawnTally
{
    public int Platforms;
    public int Birds;
    public int Sharks;
    public int CaveSections;
    public int Animals;
    public int Rocks;
}
