using System.Collections.Concurrent;
using System.Diagnostics;
using TimberTrail.Game.Content.Sounds.Effects;
using TimberTrail.Game.Content.Sounds.Music;
using TimberTrail.Platform.Audio;

namespace TimberTrail.Game.Content.Sounds;

/// <summary>
/// Every clip of the game, synthesised once per process, or read back from the <see cref="SoundCache"/> the game
/// keeps after its first start. <see cref="Preload"/> starts the work in the background as the program starts, so
/// it overlaps opening the window; the recipes run in parallel, the tunes first because they take longest. A run
/// nobody hears makes each clip only when it is first played, so it pays for the few it plays and never mixes a
/// tune. The clips never change, so a scene reload reuses them.
/// </summary>
public sealed class GameSounds
{
    private static readonly object Gate = new();
    private static Task<GameSounds>? _generation;
    private static Task _cacheWrite = Task.CompletedTask;

    private readonly Dictionary<string, AudioClip> _byName;

    private GameSounds(AudioClip[] clips, double milliseconds, bool fromCache)
    {
        All = clips;
        ReadyMilliseconds = milliseconds;
        FromCache = fromCache;
        _byName = new Dictionary<string, AudioClip>(clips.Length);
        foreach (var clip in clips) _byName.Add(clip.Name, clip);
        PlayerHits = Pick(SoundNames.PlayerHit1, SoundNames.PlayerHit2, SoundNames.PlayerHit3);
        CoinCollect = Pick(SoundNames.Coin1, SoundNames.Coin2);
        WoodBreak = Pick(SoundNames.WoodBreak1, SoundNames.WoodBreak2, SoundNames.WoodBreak3);
        PlateBreak = Pick(SoundNames.PlankBreak1, SoundNames.PlankBreak2);
        CrowCaws = Pick(SoundNames.CrowCaw1, SoundNames.CrowCaw2, SoundNames.CrowCaw3);
        Splashes = Pick(SoundNames.Splash1, SoundNames.Splash2);
    }

    /// <summary>The clips, waiting for the generation if it is still running (and starting it if nobody has).</summary>
    public static GameSounds Instance => Preload().GetAwaiter().GetResult();

    /// <summary>
    /// Starts making the clips in the background, reading them from <paramref name="cacheFolder"/> when an earlier
    /// start of this build kept them there; calling it again returns the same work. When nobody will hear the run
    /// (<paramref name="heard"/> false), each clip is made when it is first used instead.
    /// </summary>
    public static Task<GameSounds> Preload(string? cacheFolder = null, bool heard = true)
    {
        lock (Gate) return _generation ??= Task.Run(() => cacheFolder == null ? Generate(heard) : LoadOrGenerate(new SoundCache(cacheFolder)));
    }

    /// <summary>In the order a listener should hear them: effects first, then jingles, then the tunes.</summary>
    public IReadOnlyList<AudioClip> All { get; }

    /// <summary>How long the clips took to be ready, made or read.</summary>
    public double ReadyMilliseconds { get; }
    public bool FromCache { get; }

    public AudioClip[] PlayerHits { get; }
    public AudioClip[] CoinCollect { get; }
    public AudioClip[] WoodBreak { get; }
    public AudioClip[] PlateBreak { get; }
    public AudioClip[] CrowCaws { get; }
    public AudioClip[] Splashes { get; }
    public AudioClip PlayTune1 => this[SoundNames.LevelTune1];
    public AudioClip PlayTune2 => this[SoundNames.LevelTune2];
    public AudioClip MenuTune => this[SoundNames.MenuTune];
    public AudioClip WinTune => this[SoundNames.WinJingle];
    public AudioClip LoseTune => this[SoundNames.LoseJingle];
    public AudioClip LogCreated => this[SoundNames.LogPlaced];
    public AudioClip RollingStone => this[SoundNames.RollingStone];
    public AudioClip RunningSteps => this[SoundNames.RunningSteps];
    public AudioClip BearRoar => this[SoundNames.BearRoar];
    public AudioClip WolfGrowl => this[SoundNames.WolfGrowl];
    public AudioClip SharkLeap => this[SoundNames.SharkLeap];
    public AudioClip StarChime => this[SoundNames.StarChime];
    public AudioClip Cheer => this[SoundNames.Cheer];
    public AudioClip ButtonClick => this[SoundNames.ButtonClick];

    public AudioClip this[string name] =>
        _byName.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"There is no sound named '{name}'.");

    /// <summary>Each recipe, named, in listening order: the effects, then the jingles, then the tunes.</summary>
    internal static readonly (string name, Func<string, AudioClip> make)[] Recipes =
    {
        (SoundNames.PlayerHit1, n => ImpactSounds.PlayerHit(n, 0)),
        (SoundNames.PlayerHit2, n => ImpactSounds.PlayerHit(n, 1)),
        (SoundNames.PlayerHit3, n => ImpactSounds.PlayerHit(n, 2)),
        (SoundNames.Coin1, n => ChimeSounds.Coin(n, 0)),
        (SoundNames.Coin2, n => ChimeSounds.Coin(n, 1)),
        (SoundNames.WoodBreak1, n => BreakSounds.WoodBreak(n, 0)),
        (SoundNames.WoodBreak2, n => BreakSounds.WoodBreak(n, 1)),
        (SoundNames.WoodBreak3, n => BreakSounds.WoodBreak(n, 2)),
        (SoundNames.PlankBreak1, n => BreakSounds.PlankBreak(n, 0)),
        (SoundNames.PlankBreak2, n => BreakSounds.PlankBreak(n, 1)),
        (SoundNames.LogPlaced, ImpactSounds.LogPlaced),
        (SoundNames.RollingStone, LoopSounds.RollingStone),
        (SoundNames.RunningSteps, LoopSounds.RunningSteps),
        (SoundNames.CrowCaw1, n => CreatureSounds.CrowCaw(n, 0)),
        (SoundNames.CrowCaw2, n => CreatureSounds.CrowCaw(n, 1)),
        (SoundNames.CrowCaw3, n => CreatureSounds.CrowCaw(n, 2)),
        (SoundNames.BearRoar, CreatureSounds.BearRoar),
        (SoundNames.WolfGrowl, CreatureSounds.WolfGrowl),
        (SoundNames.SharkLeap, WaterSounds.SharkLeap),
        (SoundNames.Splash1, n => WaterSounds.Splash(n, 0)),
        (SoundNames.Splash2, n => WaterSounds.Splash(n, 1)),
        (SoundNames.StarChime, ChimeSounds.StarChime),
        (SoundNames.Cheer, ChimeSounds.Cheer),
        (SoundNames.ButtonClick, ImpactSounds.ButtonClick),
        (SoundNames.WinJingle, WinJingle.Render),
        (SoundNames.LoseJingle, LoseJingle.Render),
        (SoundNames.LevelTune1, MeadowTune.Render),
        (SoundNames.LevelTune2, RiverTune.Render),
        (SoundNames.MenuTune, ClearingTune.Render),
    };

    internal static GameSounds Generate(bool heard = true)
    {
        var clock = Stopwatch.StartNew();
        var made = new AudioClip[Recipes.Length];
        // Handed out one at a time from the end, so the tunes, which take longest, start first.
        var order = new int[Recipes.Length];
        for (int i = 0; i < order.Length; i++) order[i] = order.Length - 1 - i;
        if (heard)
            Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), i =>
            {
                made[i] = Recipes[i].make(Recipes[i].name);
                _ = made[i].Samples;
            });
        else
            for (int i = 0; i < made.Length; i++)
            {
                var (name, make) = Recipes[i];
                made[i] = AudioClip.Later(name, () => make(name));
            }
        clock.Stop();
        return new GameSounds(made, clock.Elapsed.TotalMilliseconds, fromCache: false);
    }

    internal static GameSounds LoadOrGenerate(SoundCache cache)
    {
        var clock = Stopwatch.StartNew();
        var names = new string[Recipes.Length];
        for (int i = 0; i < names.Length; i++) names[i] = Recipes[i].name;
        var kept = cache.TryLoad(names);
        if (kept != null) return new GameSounds(kept, clock.Elapsed.TotalMilliseconds, fromCache: true);
        var made = Generate();
        // Writing takes a moment too; the game need not wait for it, only the exit does.
        _cacheWrite = Task.Run(() => cache.Save(made.All));
        return made;
    }

    /// <summary>Lets a cache file being written finish before the program exits, so no half file is left.</summary>
    public static void FinishCacheWrite() => _cacheWrite.Wait();

    private AudioClip[] Pick(params string[] names)
    {
        var clips = new AudioClip[names.Length];
        for (int i = 0; i < names.Length; i++) clips[i] = this[names[i]];
        return clips;
    }
}
