/*
 * Builds the scene that the drawing and log tests share and gives them the means to steer and
 * inspect it. The constructor assembles the collision layers, managers, log pool, drawing planes,
 * camera and obstacle, connects the scripted input, and runs one tick so that the singletons can
 * be read. Tests then turn world points into pixels with Screen, schedule input from Frame, tick
 * the loop, and collect placed logs with Active.
 */
using System.Numerics;
using TimberTrail.Game.Audio;
using TimberTrail.Game.Content.Road;
using TimberTrail.Game.Core;
using TimberTrail.Game.Road;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Tests.Road;

/// <summary>
/// A drawing scene on the real input path: a scripted pointer in screen pixels, the camera's ray, the drawing plane
/// with open sky at x 5..8, a stroke-ending obstacle at x 10..11, and the real log templates.
/// </summary>
internal sealed class DrawingRig
{
    public const float SkyLeft = 5f, SkyRight = 8f;
    public const float ObstacleLeft = 10f, ObstacleRight = 11f;

    /// <summary>
    /// Passing -1 keeps the mask that Draw sets for itself; any other value replaces it before the
    /// script is added to the scene.
    /// </summary>
    public DrawingRig(int lMask = -1)
    {
        Input = new ScriptedInput();
        Loop = new TestLoop(scene =>
        {
            CollisionLayers.Apply(scene.Physics.Layers);
            scene.Create("EventManager").AddScript<EventManager>();
            var audio = scene.Create("AudioManager");
            LogSound = audio.AddScript<AudioSource>();
            audio.AddScript(new AudioManager { musicAsource = audio.AddScript<AudioSource>(), logAsource = LogSound, logCreated = LongClip });
            scene.Create("Pooler").AddScript(new Pooler { logBasic = LogTemplates.Basic(), logFirst = LogTemplates.First(), logHelper = LogTemplates.Helper() });
            var draw = new Draw { road = scene.Create("road") };
            if (lMask != -1) draw.lMask = lMask;
            scene.Create("Draw").AddScript(draw);
            DrawingPlane.Build(scene, null, Z, -30f, SkyLeft);
            DrawingPlane.Build(scene, null, Z, SkyRight, 110f);
            var cam = scene.Create("camera");
            cam.Tag = Tags.MainCamera;
            cam.LocalPosition = new Vector3(6f, 2f, Z - 14f);
            cam.AddScript<Camera>();
            var obstacle = scene.Create("obstacle");
            obstacle.Layer = CollisionLayers.Obstacles;
            // The obstacle is centred at x 10.5 and stands half a unit nearer the camera than the
            // drawing plane, so a ray aimed at x 10 to 11 meets it first.
            obstacle.LocalPosition = new Vector3((ObstacleLeft + ObstacleRight) * 0.5f, 2f, Z - 0.5f);
            obstacle.AddScript(new BoxCollider { Size = new Vector3(ObstacleRight - ObstacleLeft, 8f, 0.2f) });
        });
        Loop.Loop.Input.Source = Input;
        Loop.Tick();
        // This point is static and outlives a scene, so without the reset a test could fill a gap
        // back to a log from an earlier test.
        Draw.prevPoint = Vector3.Zero;
        Pooler = Pooler.Instance!;
        Camera = Camera.Main!;
    }

    public static float Z => LevelController.zPos;

    /// <summary>
    /// Two seconds of samples outlast the half second a sound test draws for, so voices started
    /// early are still active when they are counted.
    /// </summary>
    public static readonly AudioClip LongClip = new("long", new float[AudioClip.SampleRate * 2]);

    public TestLoop Loop { get; }
    public ScriptedInput Input { get; }
    public Pooler Pooler { get; }
    public Camera Camera { get; }
    public AudioSource LogSound { get; private set; } = null!;

    /// <summary>The frame the next tick reads.</summary>
    public int Frame => Input.Frame;

    public Vector2 Screen(float x, float y)
    {
        var s = Camera.WorldToScreenPoint(new Vector3(x, y, Z));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// Logs stay children of the pooler even while in use, so the active flag is what separates
    /// placed logs from idle ones.
    /// </summary>
    public List<SceneObject> Active(string kind)
    {
        var list = new List<SceneObject>();
        foreach (var c in Pooler.Owner.Children)
            if (c.Name == kind && c.ActiveSelf) list.Add(c);
        return list;
    }
}
