using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Bench.UI;

/// <summary>Puts a new count of its total on its label every frame, the way a coin counter or timer would.</summary>
internal sealed class TickingCounter : Script
{
    public int Total = 12;

    private Text _text = null!;
    private int _count;

    protected override void Created() => _text = GetComponent<Text>()!;

    protected override void Frame() => _text.SetFraction(_count++ % (Total + 1), Total);
}
