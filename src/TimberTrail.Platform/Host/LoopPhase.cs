namespace TimberTrail.Platform.Host;

/// <summary>The steps of one <see cref="GameLoop.Tick"/> that are timed, in the order they run.</summary>
public enum LoopPhase
{
    Input,
    Ui,
    FixedSteps,
    Frame,
    Routines,
    Animation,
    LateFrame,
    Visibility,
    Draw,
    Audio,
    EndOfFrame,
}
