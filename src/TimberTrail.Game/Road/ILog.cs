namespace TimberTrail.Game.Road;

/// <summary>A piece of road that a hazard can break.</summary>
public interface ILog
{
    void Broke();
}
