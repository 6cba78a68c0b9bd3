/*
 * Checks that SoundCache returns saved clips unchanged, and null when the file is missing, cut
 * short or made for other clip names. xUnit builds a new instance for every test case, so each
 * gets its own folder and warning list. The log sink is shared by the whole process, so the
 * constructor diverts it and Dispose puts it back.
 */
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Host;

namespace TimberTrail.Game.Tests.Sounds;

public sealed class SoundCacheTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "timbertrail-cache-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _warnings = new();

    /// <summary>
    /// The list is locked because a line may be logged from a thread other than the test's.
    /// </summary>
    public SoundCacheTests() => GameLog.Sink = (level, line) => { if (level == LogLevel.Warning) lock (_warnings) _warnings.Add(line); };

    public void Dispose()
    {
        GameLog.ResetSink();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static readonly AudioClip[] Clips =
    {
        new("mono", new[] { 0f, 0.5f, -0.25f }),
        new("stereo", new[] { 0.1f, -0.1f, 0.2f, -0.2f }, channels: 2),
    };

    /// <summary>
    /// Same order as Clips, since the loaded clips are compared by index.
    /// </summary>
    private static readonly string[] Names = { "mono", "stereo" };

    [Fact]
    public void SavedClipsComeBackExactlyAndOtherBuildsFilesAreCleared()
    {
        new SoundCache(_folder, "old").Save(Clips);
        var cache = new SoundCache(_folder, "new");
        // The file saved for "old" does not count for "new". The empty warning list at the end
        // shows that this miss is not reported as damage.
        Assert.Null(cache.TryLoad(Names));
        cache.Save(Clips);
        Assert.Equal(new[] { cache.Path }, Directory.GetFiles(_folder));

        var back = cache.TryLoad(Names)!;
        for (int i = 0; i < Clips.Length; i++)
        {
            Assert.Equal(Clips[i].Name, back[i].Name);
            Assert.Equal(Clips[i].Channels, back[i].Channels);
            Assert.Equal(Clips[i].Samples, back[i].Samples);
        }
        Assert.Empty(_warnings);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    [InlineData(30)]
    public void ADamagedOrForeignFileIsNeverTrusted(int keepBytes)
    {
        var cache = new SoundCache(_folder, "build");
        cache.Save(Clips);
        var bytes = File.ReadAllBytes(cache.Path);
        // Keeps only the first bytes: an empty file, then two cuts further in. Each has to give
        // null and exactly one warning.
        File.WriteAllBytes(cache.Path, bytes[..keepBytes]);
        Assert.Null(cache.TryLoad(Names));
        Assert.Single(_warnings);

        cache.Save(Clips);
        // The file is whole again here, so only the differing second name can make the load fail.
        Assert.Null(cache.TryLoad(new[] { "mono", "other" }));
    }

    [Fact]
    public void TheGameReadsBackWhatItMadeTheFirstTime()
    {
        var cache = new SoundCache(_folder, "build");
        var made = GameSounds.LoadOrGenerate(cache);
        Assert.False(made.FromCache);
        // Waits for the cache file to be written; without it the second load could come too early
        // and generate the clips again.
        GameSounds.FinishCacheWrite();
        var read = GameSounds.LoadOrGenerate(cache);
        Assert.True(read.FromCache);
        Assert.Equal(made.All.Count, read.All.Count);
        for (int i = 0; i < made.All.Count; i++) Assert.Equal(made.All[i].Samples, read.All[i].Samples);
    }
}
