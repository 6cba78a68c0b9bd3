/*
 * Checks the merge of a scripted hand with a live source: pointer and game keys come from the
 * script, while from the live side only development keys such as F3 and F11 pass.
 */
using System.Numerics;
using TimberTrail.Platform.Input;

namespace TimberTrail.Platform.Tests.Input;

public class ScriptedHandWithLiveKeysTests
{
    [Fact]
    public void TheHandDrawsWhileOnlyTheLiveDevelopmentKeysComeThrough()
    {
        var live = new FixedInputSource();
        live.Sample = new InputSample
        {
            PointerPosition = new Vector2(5, 5), PointerDown = true, Presses = 1,
            KeysHeld = GameKey.Left | GameKey.F3, KeysPressed = GameKey.Space | GameKey.F11 | GameKey.F3,
        };
        var hand = new ScriptedInput().Press(0, new Vector2(300, 200)).Key(0, GameKey.Right);
        var source = new ScriptedHandWithLiveKeys(hand, live);
        var sample = new InputSample();
        source.Read(ref sample);
        Assert.Equal(new Vector2(300, 200), sample.PointerPosition);
        Assert.Equal(1, sample.Presses);
        // The live Left is dropped and F3 is added to the scripted Right; below, Space is dropped
        // in the same way.
        Assert.Equal(GameKey.Right | GameKey.F3, sample.KeysHeld);
        Assert.Equal(GameKey.Right | GameKey.F11 | GameKey.F3, sample.KeysPressed);
    }
}
