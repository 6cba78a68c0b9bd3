/*
 * Builds the smallest level in which the real LevelController can start the runner, and gives
 * tests quick access to the player, its animator and its footsteps. The constructor puts a fresh
 * preference store in place, builds the scene in a delegate and spends one tick before it reads
 * the player's singleton. The runner and its level start inactive, so it is the level flow that
 * wakes them. Tests then move time on with RunFor.
 */
using System.Numerics;
using TimberTrail.Game.Audio;
using TimberTrail.Game.Content.Characters;
using TimberTrail.Game.Content.Rigs;
using TimberTrail.Game.Core;
using TimberTrail.Game.Player;
using TimberTrail.Game.Tests.Road;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Tests.Player;

/// <summary>
/// The runner in a level of its own: the real level flow starts it from a start marker on flat terrain that ends at
/// <see cref="EdgeX"/>, where it drops into nothing.
/// </summary>
internal sealed class RunnerScene
{
    public const float EdgeX = 6f;

    /// <param name="extra">Builds more of the level, after the layer table and before the character.</param>
    public RunnerScene(int level = 2, bool tutorialDone = true, Action<Scene>? extra = null)
    {
        var store = new MemoryKeyValueStore();
        if (tutorialDone) store.SetInt(SaveKeys.TutorialCompleted, 1);
        // The store is replaced before the loop is built, so the scene's scripts find this test's
        // tutorial flag and nothing saved by another test.
        Prefs.Store = store;
        Loop = new TestLoop(scene =>
        {
            LevelController.CurLevel = level;
            CollisionLayers.Apply(scene.Physics.Layers);
            scene.Create("EventManager").AddScript<EventManager>();
            var audio = scene.Create("AudioManager");
            audio.AddScript(new AudioManager
            {
                musicAsource = audio.AddScript<AudioSource>(),
                logAsource = audio.AddScript<AudioSource>(),
                playerHits = [DrawingRig.LongClip],
                coinCollect = [DrawingRig.LongClip],
            });
            var ground = scene.Create("ground");
            ground.Layer = CollisionLayers.Terrain;
            // The box is EdgeX + 20 = 26 long and centred at x -7, so it reaches from -20 to 6.
            // Being 2 high and centred at y -1, it has its top at y 0.
            ground.LocalPosition = new Vector3((EdgeX - 20f) * 0.5f, -1f, Z);
            ground.AddScript(new BoxCollider { Size = new Vector3(EdgeX + 20f, 2f, 4f) });

            extra?.Invoke(scene);
            var menu = scene.Create("menu", active: false);
            var group = scene.Create("level", active: false);
            var start = scene.Create("STARTPOS", group);
            start.LocalPosition = new Vector3(0f, 0.02f, Z);
            start.AddScript<StartPos>();
            var runner = RunnerCharacter.Build("runner", CharacterRoster.Lumberjack, DrawingRig.LongClip);
            // Placed well away from the start marker, so a runner found at x 0 shows that the
            // level flow moved it there.
            runner.LocalPosition = new Vector3(-5f, 3f, Z);
            runner.SetActive(false);
            scene.Add(runner);
            var levels = new SceneObject[level + 1];
            // The array is indexed by level number, so the level under test must sit at its own
            // index. For level 2 it is menu, menu, group.
            for (int i = 0; i < levels.Length; i++) levels[i] = i == level ? group : menu;
            scene.Create("LevelController").AddScript(new LevelController { levels = levels, characters = [runner] });
        });
        // One tick lets the level flow start before the player is looked up.
        Loop.Tick();
        Player = PlayerControl.Instance!;
        Animator = Player.GetComponent<Animator>()!;
        Steps = Player.Owner.GetComponentInChildren<FootStepDetector>()!;
        StepsSource = Steps.GetComponent<AudioSource>()!;
    }

    public static float Z => LevelController.zPos;

    public TestLoop Loop { get; }
    public PlayerControl Player { get; }
    public Animator Animator { get; }
    public FootStepDetector Steps { get; }
    public AudioSource StepsSource { get; }
    public Vector3 Position => Player.Owner.Position;

    /// <summary>
    /// Rounds to whole ticks, so 0.15 s gives 9; a span under half a tick gives none.
    /// </summary>
    public void RunFor(float seconds) => Loop.Tick((int)MathF.Round(seconds * 60f));
}
