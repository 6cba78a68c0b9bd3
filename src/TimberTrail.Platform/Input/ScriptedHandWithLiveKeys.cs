namespace TimberTrail.Platform.Input;

/// <summary>
/// A demo's own hand in place of the live devices, with the development keys (F3, F11) of the live ones still let
/// through, so a person watching a demo play itself can still switch the overlay or go full screen. The live source
/// is read every frame, so a window's queues never pile up while the demo plays.
/// </summary>
public sealed class ScriptedHandWithLiveKeys(IInputSource hand, IInputSource live) : IInputSource
{
    private InputSample _live;

    public void Read(ref InputSample sample)
    {
        live.Read(ref _live);
        hand.Read(ref sample);
        sample.KeysHeld |= _live.KeysHeld & DevelopmentKeys.All;
        sample.KeysPressed |= _live.KeysPressed & DevelopmentKeys.All;
    }
}
