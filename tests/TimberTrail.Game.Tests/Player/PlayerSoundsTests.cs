/*
 * Counts the mixer's active voices to show that a death adds one sound and that coins taken two
 * ticks apart play over each other.
 */
using TimberTrail.Game.Player;

namespace TimberTrail.Game.Tests.Player;

public class PlayerSoundsTests
{
    [Fact]
    public void DeathPlaysOneHitAndCoinsTakenTogetherOverlap()
    {
        var s = new RunnerScene();
        var mixer = s.Loop.Loop.Audio.Mixer;
        s.RunFor(0.5f); // running, steps playing
        int before = mixer.ActiveVoices;

        s.Player.Died(null);
        s.Loop.Tick();
        Assert.Equal(before + 1, mixer.ActiveVoices);

        // The death's hit is still sounding, so three coins bring the count to four above the
        // start.
        for (int i = 0; i < 3; i++)
        {
            PlayerSounds.Instance!.PlayCoinCollect();
            s.Loop.Tick(2);
        }
        Assert.Equal(before + 4, mixer.ActiveVoices);
    }
}
