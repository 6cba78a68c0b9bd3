/*
 * Checks clips whose samples are made by a recipe on first use: the recipe runs once, and its
 * result must match the name and length promised.
 */
using TimberTrail.Platform.Audio;

namespace TimberTrail.Platform.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void AClipMadeLaterRunsItsRecipeOnceAndOnlyWhenAsked()
    {
        int runs = 0;
        var clip = AudioClip.Later("tock", () =>
        {
            runs++;
            return new AudioClip("tock", new float[] { 0f, 0.5f, 0f, -0.5f }, channels: 2);
        });
        Assert.Equal(0, runs);
        // Asking for the length is what runs the recipe here: four samples over two channels make
        // two frames. The later reads reuse that result.
        Assert.Equal(2, clip.Frames);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(0.5f, clip.Samples[1]);
        Assert.Equal(1, runs);
    }

    public static TheoryData<string, Func<AudioClip>> BrokenPromises => new()
    {
        { "'tune' promised 3 frames and made 2", () => AudioClip.Later("tune", 3, 1, () => new float[2]) },
        { "'tune' made 'jingle'", () => AudioClip.Later("tune", () => new AudioClip("jingle", new float[4])) },
    };

    [Theory]
    [MemberData(nameof(BrokenPromises))]
    public void ARecipeThatMakesSomethingElseIsRefusedByName(string message, Func<AudioClip> make)
    {
        // Making the clip must succeed even with a bad recipe; the mismatch only surfaces when the
        // samples are read.
        var clip = make();
        Assert.Contains(message, Assert.Throws<InvalidOperationException>(() => clip.Samples).Message);
    }
}
