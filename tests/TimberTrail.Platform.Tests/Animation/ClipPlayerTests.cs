/*
 * Checks how a ClipPlayer picks, times and leaves its clips, using a crow with two looping clips
 * and one that plays once. Crow builds the bird in the scene's build callback, then the tests tick
 * at 1/60 s, with no time in the first tick, and compare the clip's name and normalized time.
 */
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;
using static TimberTrail.Platform.Tests.Animation.AnimationFixture;

namespace TimberTrail.Platform.Tests.Animation;

public sealed class ClipPlayerTests
{
    /// <summary>
    /// The bird stays inactive until its bone and clips are in place. The first clip added is the
    /// one the tests expect as default, and a zero crossfade makes switches immediate.
    /// </summary>
    private static ClipPlayer Crow(Scene scene)
    {
        var bird = scene.Create("Crow", active: false);
        scene.Create("Arm", bird);
        var player = bird.AddScript(new ClipPlayer { Crossfade = 0f })
            .Add(Swing("CrowFlap", 90f, duration: 2f))
            .Add(Swing("CrowSoar", 45f, duration: 2f))
            .Add(Swing("attack1", 10f, duration: 0.5f, loop: false));
        bird.SetActive(true);
        return player;
    }

    [Fact]
    public void The_default_clip_plays_from_the_start_at_its_own_speed()
    {
        ClipPlayer player = null!;
        var test = new TestScene(s => player = Crow(s));
        player.SetSpeed("CrowFlap", 0.4f);

        test.Tick(61);

        Assert.Equal("CrowFlap", player.CurrentClip);
        Assert.Equal(0.4f / 2f, player.NormalizedTime, 4);
        Assert.Equal(1f, player.GetSpeed("CrowSoar"));
    }

    [Fact]
    public void Play_switches_clips_and_asking_for_the_playing_clip_lets_it_run_on()
    {
        ClipPlayer player = null!;
        var test = new TestScene(s => player = Crow(s));
        player.Play("CrowSoar");
        test.Tick(31);
        player.Play("CrowSoar");
        test.Tick(30);

        Assert.Equal("CrowSoar", player.CurrentClip);
        // The 61 ticks add up to one second of a two-second clip. Had the second Play restarted
        // it, the value would be 0.25.
        Assert.Equal(0.5f, player.NormalizedTime, 4);
    }

    [Fact]
    public void A_one_shot_clip_hands_back_to_the_default_when_it_ends()
    {
        ClipPlayer player = null!;
        var test = new TestScene(s => player = Crow(s));
        test.Tick();
        player.Play("attack1");
        test.Tick(20);
        Assert.True(player.IsPlaying("attack1"));

        // Takes the half-second attack from about 0.33 s to 0.67 s, past its end.
        test.Tick(20);
        Assert.Equal("CrowFlap", player.CurrentClip);
    }

    [Fact]
    public void A_clip_player_stops_advancing_while_its_object_is_inactive()
    {
        ClipPlayer player = null!;
        var test = new TestScene(s => player = Crow(s));
        test.Tick(31);
        player.Owner.SetActive(false);
        test.Tick(60);
        player.Owner.SetActive(true);

        // Half a second of two was played before the pause. The 60 inactive ticks add nothing, and
        // reactivating neither rewinds the clip nor registers the player twice.
        Assert.Equal(0.25f, player.NormalizedTime, 4);
        Assert.Equal(1, test.Scene.Animation.Count);
    }
}
