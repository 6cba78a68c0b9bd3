using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Menu;

/// <summary>
/// Names the character the ring has turned to the front once the turn is over, so the name never belongs to someone
/// still on the way. The first name shows at once: the ring opens on the character already chosen.
/// </summary>
public sealed class CharacterNameLabel : Script
{
    public SelectCharacterCircle? circle;
    public Text? label;
    public string[] names = Array.Empty<string>();

    private int shown = -1;

    protected override void LateFrame()
    {
        if (circle == null || label == null) return;
        int current = circle.curChar;
        if (current == shown || (uint)current >= (uint)names.Length || (shown >= 0 && !circle.Settled)) return;
        shown = current;
        label.SetChars(names[current]);
    }
}
