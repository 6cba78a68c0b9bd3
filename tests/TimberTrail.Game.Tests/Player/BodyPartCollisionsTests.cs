using TimberTrail.Game.Audio;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.Tests.Road;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Tests.Player;

public class BodyPartCollisionsTests
{
    /// <summary>
    /// Strikes as "seconds after the first:impulse:layer struck" and the hit sounds they make: two parts of one body
    /// share the rate limit, an impulse must be above 1, and a part striking another part is silent. A strike ending
    /// in ":figure" is a part of a figure without sounds: silent, and it does not hold back the runner's next hit.
    /// </summary>
    [Theory]
    [InlineData("0:3:13:figure 0.1:3:13", 1)]
    [InlineData("0:3:13:figure 0.1:3:13:figure", 0)]
    [InlineData("0:3:13 0.1:3:13", 1)]
    [InlineData("0:3:13 0.1:3:13 0.5:3:13", 2)]
    [InlineData("0:3:13 0.35:3:13 0.45:3:13", 2)]
    [InlineData("0:1:13", 0)]
    [InlineData("0:1.01:13", 1)]
    [InlineData("0:8:15", 0)]
    [InlineData("0:8:15 0.1:2:13", 1)]
    public void HardKnocksSoundAtMostOnceEveryFourTenthsOfASecond(string strikes, int sounds)
    {
        BodyPartCollisions a = null!, b = null!, figure = null!;
        Collider terrain = null!, ragdollPart = null!;
        var loop = new TestLoop(scene =>
        {
            scene.Create("EventManager").AddScript<EventManager>();
            var audio = scene.Create("AudioManager");
            audio.AddScript(new AudioManager
            {
                musicAsource = audio.AddScript<AudioSource>(),
                logAsource = audio.AddScript<AudioSource>(),
                playerHits = [DrawingRig.LongClip],
                coinCollect = [DrawingRig.LongClip],
            });
            var body = scene.Create("character");
            body.AddScript<AudioSource>();
            body.AddScript<PlayerSounds>();
            a = scene.Create("shin", body).AddScript<BodyPartCollisions>();
            b = scene.Create("forearm", body).AddScript<BodyPartCollisions>();
            figure = scene.Create("figure's shin", scene.Create("figure")).AddScript<BodyPartCollisions>();
            var ground = scene.Create("ground");
            ground.Layer = CollisionLayers.Terrain;
            terrain = ground.AddScript(new BoxCollider());
            var part = scene.Create("other part");
            part.Layer = CollisionLayers.Ragdoll;
            ragdollPart = part.AddScript(new SphereCollider());
        });
        loop.Tick(30);
        var mixer = loop.Loop.Audio.Mixer;
        int before = mixer.ActiveVoices;
        float start = GameTime.Time;
        var parts = new[] { a, b };
        var list = strikes.Split(' ');
        for (int i = 0; i < list.Length; i++)
        {
            var f = list[i].Split(':');
            float at = float.Parse(f[0], System.Globalization.CultureInfo.InvariantCulture);
            float impulse = float.Parse(f[1], System.Globalization.CultureInfo.InvariantCulture);
            var other = int.Parse(f[2]) == CollisionLayers.Ragdoll ? ragdollPart : terrain;
            while (GameTime.Time < start + at - 1e-4f) loop.Tick();
            (f.Length > 3 ? figure : parts[i % 2]).Strike(new Contact(other, impulse));
        }
        loop.Tick();
        Assert.Equal(before + sounds, mixer.ActiveVoices);
    }
}
