/*
 * Holds the table of expected length and kind for the game's clips, and the spectral check that
 * belongs to each kind. Names feeds a theory with one case per row, For gives a test the row for
 * its clip, and AssertKind judges the samples against the kind found there. A clip left out of the
 * table gets no case from Names and makes For throw.
 */
using TimberTrail.Game.Content.Sounds;

namespace TimberTrail.Game.Tests.Sounds;

/// <summary>Every clip of the game with the length it should have and the kind of sound it is.</summary>
public static class SoundExpectations
{
    /// <summary>
    /// Lengths are in seconds, lower bound first. The kind picks the limits applied in AssertKind,
    /// so changing it changes what the clip has to sound like.
    /// </summary>
    public static readonly (string name, float minSeconds, float maxSeconds, SoundKind kind)[] All =
    {
        (SoundNames.PlayerHit1, 0.15f, 0.5f, SoundKind.Noisy),
        (SoundNames.PlayerHit2, 0.15f, 0.5f, SoundKind.Noisy),
        (SoundNames.PlayerHit3, 0.15f, 0.5f, SoundKind.Noisy),
        (SoundNames.Coin1, 0.3f, 1f, SoundKind.Tonal),
        (SoundNames.Coin2, 0.3f, 1f, SoundKind.Tonal),
        (SoundNames.WoodBreak1, 0.3f, 0.8f, SoundKind.Noisy),
        (SoundNames.WoodBreak2, 0.3f, 0.8f, SoundKind.Noisy),
        (SoundNames.WoodBreak3, 0.3f, 0.8f, SoundKind.Noisy),
        (SoundNames.PlankBreak1, 0.4f, 1f, SoundKind.Noisy),
        (SoundNames.PlankBreak2, 0.4f, 1f, SoundKind.Noisy),
        (SoundNames.LogPlaced, 0.05f, 0.2f, SoundKind.Tonal),
        (SoundNames.RollingStone, 1.5f, 4f, SoundKind.Noisy),
        (SoundNames.RunningSteps, 0.8f, 2f, SoundKind.Noisy),
        (SoundNames.CrowCaw1, 0.3f, 0.8f, SoundKind.Noisy),
        (SoundNames.CrowCaw2, 0.3f, 0.8f, SoundKind.Noisy),
        (SoundNames.CrowCaw3, 0.2f, 0.6f, SoundKind.Noisy),
        (SoundNames.BearRoar, 0.8f, 2f, SoundKind.Noisy),
        (SoundNames.WolfGrowl, 0.6f, 1.5f, SoundKind.Noisy),
        (SoundNames.SharkLeap, 0.7f, 1.6f, SoundKind.Noisy),
        (SoundNames.Splash1, 0.4f, 1.2f, SoundKind.Noisy),
        (SoundNames.Splash2, 0.4f, 1.2f, SoundKind.Noisy),
        (SoundNames.StarChime, 0.8f, 2f, SoundKind.Tonal),
        (SoundNames.Cheer, 1f, 2.5f, SoundKind.Tonal),
        (SoundNames.ButtonClick, 0.03f, 0.15f, SoundKind.Tonal),
        (SoundNames.WinJingle, 1.5f, 4f, SoundKind.Tonal),
        (SoundNames.LoseJingle, 1.5f, 5f, SoundKind.Tonal),
        (SoundNames.LevelTune1, 30f, 60f, SoundKind.Tonal),
        (SoundNames.LevelTune2, 30f, 60f, SoundKind.Tonal),
        (SoundNames.MenuTune, 30f, 60f, SoundKind.Tonal),
    };

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var e in All) data.Add(e.name);
        return data;
    }

    /// <summary>
    /// Searches from the top and returns the first row with the name, so a second row for the same
    /// clip would have no effect here. An unknown name throws with that name as the message.
    /// </summary>
    public static (float minSeconds, float maxSeconds, SoundKind kind) For(string name)
    {
        foreach (var e in All) if (e.name == name) return (e.minSeconds, e.maxSeconds, e.kind);
        throw new KeyNotFoundException(name);
    }

    /// <summary>The spectral line both kinds are checked against, with a margin on either side.</summary>
    public static void AssertKind(SoundKind kind, ReadOnlySpan<float> mono, string what)
    {
        // Tonality is the share of energy in spectral lines, and octaves is how wide the sound
        // spreads. Values from 0.7 to 0.85 fail as either kind: a clip at 0.8 is neither tonal nor
        // noisy enough.
        var (tonality, octaves) = SoundMeasure.Spectrum(mono);
        if (kind == SoundKind.Tonal)
            Assert.True(tonality > 0.85f, $"{what} should be tonal, but only {tonality:P0} of its energy is in spectral lines.");
        else
        {
            Assert.True(tonality < 0.7f, $"{what} should be noisy, but {tonality:P0} of its energy is in spectral lines.");
            // Noise must also be broad: a clip with tonality 0.6 that spans only 1.2 octaves
            // passes the first check and fails here. Tonal clips are not held to any width.
            Assert.True(octaves > 1.5f, $"{what} should be broad, but it spans only {octaves:F1} octaves.");
        }
    }
}
