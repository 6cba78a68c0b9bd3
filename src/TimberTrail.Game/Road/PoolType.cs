namespace TimberTrail.Game.Road;

/// <summary>The kinds of pooled road log.</summary>
public enum PoolType
{
    logBasic = 0,
    logFirst = 1,
    logHelper = 2,
}
