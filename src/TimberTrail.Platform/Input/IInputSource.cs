namespace TimberTrail.Platform.Input;

/// <summary>Where input comes from: the live window, or a scripted timeline in tests, demos and bots.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="sample"/> with what happened since the previous call; called once per frame.</summary>
    void Read(ref InputSample sample);
}
