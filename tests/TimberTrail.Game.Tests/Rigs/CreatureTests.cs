/*
 * Runs the creatures' animations in a RigScene and checks that they answer to the names game
 * scripts use. Bear, wolf and pig are driven by triggers on an Animator; deer, rabbit, fox, crow,
 * shark and dolphin play named clips on a ClipPlayer. Each animated test builds its creature on an
 * inactive root, switches it on, lets frames pass and reads the current state, clip or bone
 * rotation.
 */
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Hazards;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;
using static TimberTrail.Game.Tests.Rigs.CreatureKindNames;

namespace TimberTrail.Game.Tests.Rigs;

public sealed class CreatureTests
{
    /// <summary>
    /// The root starts inactive so that the caller can finish the rig and its clips first; the
    /// caller must then call SetActive(true).
    /// </summary>
    private static SceneObject Root(Scene scene, string name) => scene.Create(name, active: false);

    [Theory]
    [InlineData("bear")]
    [InlineData("wolf")]
    [InlineData("pig")]
    public void Bear_wolf_and_pig_answer_their_triggers_and_settle_after_a_roar(string kind)
    {
        Animator animal = null!;
        var test = new RigScene(s =>
        {
            var root = Root(s, kind);
            animal = (Animator)Animal(kind).Look(root);
            root.SetActive(true);
        });
        animal.SetTrigger("walk");
        test.RunFor(1f);
        // Walking must still be going after a full second, unlike the roar, which has to fall back
        // to idle within two seconds with no trigger.
        Assert.Equal("walk", animal.CurrentState);
        Assert.Equal(0f, animal.Owner.Position.Z); // the handler scripts move the animals, not the clips

        animal.SetTrigger("idle");
        test.Tick();
        Assert.Equal("idle", animal.CurrentState);

        animal.SetTrigger("roar");
        test.Tick();
        Assert.Equal("roar", animal.CurrentState);
        test.RunFor(2f);
        Assert.Equal("idle", animal.CurrentState);
    }

    [Theory]
    [InlineData("deer", "idle1", "walk idle1 attack1")]
    [InlineData("rabbit", "idle1", "walk idle1 attack1")]
    [InlineData("fox", "idle", "idle idle1 bite")]
    public void Clip_player_animals_carry_the_clips_their_scripts_ask_for(string kind, string defaultClip, string clips)
    {
        ClipPlayer animal = null!;
        var test = new RigScene(s =>
        {
            var root = Root(s, kind);
            animal = (ClipPlayer)Animal(kind).Look(root);
            root.SetActive(true);
        });
        // One frame passes before any Play call, so the clip read next is the one the animal
        // starts by itself.
        test.Tick();

        Assert.Equal(defaultClip, animal.CurrentClip);
        foreach (var clip in clips.Split(' '))
        {
            animal.Play(clip);
            test.Tick(5);
            Assert.Equal(clip, animal.CurrentClip);
        }
    }

    [Fact]
    public void Every_animal_is_recognisably_proportioned()
    {
        var bear = BearKind.Instance.Proportions;
        var wolf = WolfKind.Instance.Proportions;
        var deer = DeerKind.Instance.Proportions;
        var rabbit = RabbitKind.Instance.Proportions;

        // These comparisons keep the silhouettes apart; changing one animal's proportions can fail
        // the test through another's, as the bear is measured against the wolf.
        Assert.True(bear.Hump && bear.BodyLength > wolf.BodyLength && bear.BodyHeight > wolf.BodyHeight * 1.5f);
        Assert.True(wolf.SnoutLength >= wolf.HeadSize && wolf.Ears == EarKind.Pointed);
        Assert.True(deer.Antlers && deer.LegLength > deer.BodyHeight * 1.5f && deer.LegThickness < 0.1f);
        Assert.True(rabbit.Ears == EarKind.Long && rabbit.BodyLength < 0.5f);
    }

    [Theory]
    [InlineData("CrowFlap")]
    [InlineData("CrowSoar")]
    public void The_crow_plays_its_clips_at_the_birds_speed_of_0_4(string clip)
    {
        ClipPlayer crow = null!;
        var test = new RigScene(s =>
        {
            var root = Root(s, "Crow");
            BirdRig.Build(root);
            crow = BirdClips.AddTo(root, clip);
            root.SetActive(true);
        });
        crow.SetSpeed(clip, 0.4f);
        var wing = crow.Owner.FindPath("Body/Wing.L")!;
        var before = wing.LocalRotation;

        test.Tick(31);

        Assert.Equal(clip, crow.CurrentClip);
        // Of the 31 frames, 30 move the clip: 0.5 s at speed 0.4 is 0.2 s of clip time. Dividing
        // by the duration gives the share played, and the whole loops are then dropped: a 0.16 s
        // clip would give 1.25 and so 0.25.
        float expected = 0.5f * 0.4f / crow.Clips.First(c => c.Name == clip).Duration;
        Assert.Equal(expected - MathF.Floor(expected), crow.NormalizedTime, 3);
        // The clock could advance without the clip reaching any bone, so the wing itself must have
        // turned.
        Assert.NotEqual(before, wing.LocalRotation);
    }

    [Theory]
    [InlineData("Shark")]
    [InlineData("Dolphin")]
    public void Swimmers_swim_from_the_start_and_can_leap(string kind)
    {
        ClipPlayer swimmer = null!;
        var test = new RigScene(s =>
        {
            var root = Root(s, kind);
            swimmer = (kind == SharkKind.Look.Name ? SharkKind.Look : DolphinKind.Look).Build(root);
            root.SetActive(true);
        });
        var fin = swimmer.Owner.FindPath("Body/Tail/TailFin")!;
        test.RunFor(0.3f);
        // Taken while the swim clip is playing, to show later that the leap poses the tail fin
        // differently.
        var swimming = fin.LocalRotation;
        swimmer.Play("leap");
        test.RunFor(0.5f);

        // Swim has to be the first clip in the list, and half a second into the leap the swimmer
        // must not yet have gone back to it.
        Assert.Equal("swim", swimmer.Clips[0].Name);
        Assert.Equal("leap", swimmer.CurrentClip);
        Assert.NotEqual(swimming, fin.LocalRotation);
    }
}
