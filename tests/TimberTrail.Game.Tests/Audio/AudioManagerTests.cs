/*
 * Checks which tune, jingle or log sound AudioManager plays, and how many voices reach the mixer.
 * Build makes a scene with an EventManager and an AudioManager wired to silent clips, then runs
 * one frame so that the scripts are live. The tests call the manager directly or fire an event,
 * and read the result from the music source or from the mixer's voice count.
 */
using TimberTrail.Game.Audio;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Host;

namespace TimberTrail.Game.Tests.Audio;

public class AudioManagerTests
{
    private static readonly AudioClip Tune1 = new("tune 1", new float[AudioClip.SampleRate * 4]);
    private static readonly AudioClip Tune2 = new("tune 2", new float[AudioClip.SampleRate * 4]);
    private static readonly AudioClip Jingle = new("jingle", new float[AudioClip.SampleRate * 2]);
    private static readonly AudioClip Log = new("log", new float[AudioClip.SampleRate * 2]);

    private static (TestLoop loop, AudioManager manager) Build(int level)
    {
        AudioManager? manager = null;
        var loop = new TestLoop(scene =>
        {
            // The level is static state and is set before the manager exists, so the manager sees
            // the right level from its creation on.
            LevelController.CurLevel = level;
            scene.Create("EventManager").AddScript<EventManager>();
            var o = scene.Create("AudioManager");
            manager = o.AddScript(new AudioManager
            {
                musicAsource = o.AddScript(new AudioSource { OutputGroup = AudioGroup.Music, Loop = true }),
                logAsource = o.AddScript<AudioSource>(),
                playTune1 = Tune1,
                playTune2 = Tune2,
                winTune = Jingle,
                loseTune = Jingle,
                logCreated = Log,
            });
        });
        loop.Tick();
        return (loop, manager!);
    }

    [Fact]
    public void TheFirstLevelAlwaysPlaysTheFirstTuneAndLaterLevelsPlayBoth()
    {
        var (_, first) = Build(1);
        // Twenty repeats make a lucky pass unlikely: an even random choice would give the first
        // tune each time only once in about a million runs.
        for (int i = 0; i < 20; i++)
        {
            first.PlayTune(null);
            Assert.Same(Tune1, first.musicAsource.Clip);
        }

        var (_, later) = Build(5);
        // A fixed seed makes the draws repeatable. Of 200 even draws about 100 should be the first
        // tune, and 70 to 130 leaves room for chance.
        GameRandom.Reseed(7);
        int ones = 0;
        for (int i = 0; i < 200; i++)
        {
            later.PlayTune(null);
            if (later.musicAsource.Clip == Tune1) ones++;
        }
        Assert.InRange(ones, 70, 130);
        Assert.True(later.musicAsource.IsPlaying);
    }

    [Fact]
    public void LevelStartedStartsATune()
    {
        var (_, manager) = Build(3);
        EventManager.Instance!.FireEvent(EventTypes.LevelStarted);
        Assert.True(manager.musicAsource.IsPlaying);
    }

    [Theory]
    [InlineData(6, 1)]
    [InlineData(12, 2)]
    public void LogsPlacedCloserThanTheIntervalShareOneSound(int framesApart, int sounds)
    {
        var (loop, manager) = Build(3);
        loop.Tick(3); // game time is past the limit's start value of 0
        var mixer = loop.Loop.Audio.Mixer;
        // Voices are counted relative to this baseline, so anything already sounding does not
        // matter. Six frames apart the second log is swallowed; twelve apart it gets its own
        // voice.
        int before = mixer.ActiveVoices;
        manager.PlayLogCreated();
        loop.Tick(framesApart);
        manager.PlayLogCreated();
        Assert.Equal(before + sounds, mixer.ActiveVoices);
    }

    [Fact]
    public void AJingleStopsTheTuneFirst()
    {
        var (loop, manager) = Build(3);
        manager.PlayTune(null);
        loop.Tick();
        manager.PlayLoseTune();
        Assert.False(manager.musicAsource.IsPlaying);
        loop.Tick();
        // One voice after the next frame is the jingle alone; two would mean the tune was still
        // sounding beneath it.
        Assert.Equal(1, loop.Loop.Audio.Mixer.ActiveVoices);
    }
}
