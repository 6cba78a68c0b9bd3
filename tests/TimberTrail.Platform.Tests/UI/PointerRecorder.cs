using TimberTrail.Platform.Input;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.UI;

/// <summary>Stands in for the road drawer: writes down each pointer edge and hold the game sees, with its frame.</summary>
public sealed class PointerRecorder(List<string> seen) : Script
{
    private int _frame;

    protected override void Frame()
    {
        var p = GameInput.Pointer;
        if (p.Pressed) seen.Add("P" + _frame);
        if (p.Down) seen.Add("D" + _frame);
        if (p.Released) seen.Add("R" + _frame);
        _frame++;
    }
}
