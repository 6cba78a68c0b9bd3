using System.Numerics;
using TimberTrail.Game.Audio;
using TimberTrail.Game.Content.Road;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.Road;
using TimberTrail.Game.Tests.Road;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Tests.Hazards;

/// <summary>A log of the road in a test: a still box on the logs' layer that counts its breaks.</summary>
internal sealed class TestLog : Script, ILog
{
    public int Breaks { get; private set; }

    public void Broke() => Breaks++;
}

/// <summary>
/// A small hazard scene: the layer table, the event bus, an audio manager whose clips are long (so every sound is
/// one live voice), the log debris manager and, unless left out, a stand-in character: a ball on the character's
/// layer with the player's script, moved by hand.
/// </summary>
internal sealed class HazardScene
{
    public HazardScene(Action<Scene> build, bool withCharacter = true, Vector3? characterAt = null)
    {
        Loop = new TestLoop(scene =>
        {
            CollisionLayers.Apply(scene.Physics.Layers);
            scene.Physics.Gravity = Vector3.Zero;
            scene.Create("EventManager").AddScript<EventManager>();
            var audio = scene.Create("AudioManager");
            audio.AddScript(new AudioManager
            {
                musicAsource = audio.AddScript<AudioSource>(),
                logAsource = audio.AddScript<AudioSource>(),
                playerHits = [DrawingRig.LongClip],
                woodBreak = [DrawingRig.LongClip],
                plateBreak = [DrawingRig.LongClip],
                rollingStone = DrawingRig.LongClip,
            });
            scene.Create("LogPartManager").AddScript(new LogPartManager { logParts = LogDebris.Template() });
            if (withCharacter)
            {
                var body = scene.Create("character");
                body.Tag = Tags.Player;
                body.Layer = CollisionLayers.Character;
                body.LocalPosition = characterAt ?? new Vector3(-50f, 0f, 0f);
                body.AddScript(new SphereCollider { Radius = 0.3f });
                body.AddScript(new Rigidbody { isKinematic = true });
                body.AddScript<PlayerControl>();
            }
            build(scene);
        });
        if (withCharacter) EventManager.Instance!.AddListener(EventTypes.PlayerDied, _ => Deaths++);
    }

    public TestLoop Loop { get; }
    public Scene Scene => Loop.Scene;
    public int Deaths { get; private set; }
    public SceneObject Character => PlayerControl.Instance!.Owner;
    public int Voices => Loop.Loop.Audio.Mixer.ActiveVoices;

    public void Tick(int frames = 1) => Loop.Tick(frames);

    /// <summary>Ticks for <paramref name="seconds"/> of game time at the test's fixed frame time.</summary>
    public void RunFor(float seconds) => Loop.Tick((int)MathF.Round(seconds * 60f));

    public static SceneObject Thing(Scene scene, string name, int layer, Vector3 at, float radius = 0.2f)
    {
        var thing = scene.Create(name);
        thing.Layer = layer;
        thing.LocalPosition = at;
        thing.AddScript(new SphereCollider { Radius = radius });
        return thing;
    }

    public static TestLog Log(Scene scene, Vector3 at) => Thing(scene, "log", CollisionLayers.Logs, at, 0.12f).AddScript<TestLog>();

    /// <summary>A thing that moves by itself (a kinematic body), so it is felt by still triggers too.</summary>
    public static SceneObject Mover(Scene scene, string name, int layer, Vector3 at)
    {
        var thing = Thing(scene, name, layer, at);
        thing.AddScript(new Rigidbody { isKinematic = true });
        return thing;
    }

    public static void Pause() => GameTime.TimeScale = 0f;
}
