using System.Numerics;
using TimberTrail.Game.Audio;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Road;

/// <summary>
/// Turns the player's drag over the terrain into a road of logs: one log every frame the pointer is held over
/// drawable ground, the first of a stroke a <see cref="LogFirst"/>, the rest <see cref="LogBasic"/>s that fill the gap
/// back to the previous one themselves.
/// </summary>
public sealed class Draw : Script
{
    private static Draw? instance;

    public static Draw? Instance => SingletonLookup.Resolve(ref instance);

    /// <summary>Where the most recently placed road log or platform piece stands; one value for the whole game.</summary>
    public static Vector3 prevPoint;

    /// <summary>Every finger-drawn log takes this object's world rotation.</summary>
    public SceneObject road = null!;
    public Template? roadHelp;
    public int lMask = CollisionLayers.DrawMask;

    private bool pressed;
    private bool dontDraw = true;
    private bool ended;
    private bool paused;
    private Ray ray;
    private RaycastHit hit;
    private Pooler? pooler;
    private AudioManager? aManager;

    public Template? RoadHelp => roadHelp;

    /// <summary>A stroke is under way: the pointer went down and has not come up.</summary>
    public bool IsDrawing => pressed && !ended && !paused;

    /// <summary>Road logs the finger has laid since the scene loaded: whoever teaches drawing sees it happen.</summary>
    public int LogsLaid { get; private set; }

    private RoadPrint print;

    /// <summary>Where every road log was laid, folded into one number: a run's road to the last bit.</summary>
    public ulong RoadPrint => print.Value;

    protected override void Created()
    {
        aManager = AudioManager.Instance;
        EventManager.Instance!.AddListener(EventTypes.LevelCompleted, GameEnded);
    }

    protected override void FirstFrame()
    {
        dontDraw = true;
        pooler = Pooler.Instance;
    }

    public void Paused(bool isPaused) => paused = isPaused;

    public bool IsPaused => paused;

    public void GameEnded(SceneObject? obj) => ended = true;

    protected override void Frame()
    {
        if (ended || paused) return;

        var pointer = GameInput.Pointer;
        if (pointer.Pressed) pressed = true;
        else if (pointer.Released)
        {
            dontDraw = true;
            pressed = false;
        }

        var camera = Camera.Main;
        if (camera == null) return;
        ray = camera.ScreenPointToRay(pointer.Position);
        if (!Scene!.Physics.Raycast(ray.Origin, ray.Direction, float.PositiveInfinity, lMask, out hit)) return;

        int layer = hit.Collider.Owner.Layer;
        if (pressed && layer == CollisionLayers.Drawable)
        {
            aManager?.PlayLogCreated();
            LogsLaid++;
            print.Add(hit.Point);
            RoadTrace.Add(hit.Point);
            GhostRoad.Instance?.DrawnOver(hit.Point);
            var rotation = road.Rotation;
            if (dontDraw)
            {
                pooler!.GetLogFirst(hit.Point, rotation);
                dontDraw = false;
            }
            else pooler!.GetLogBasic(hit.Point, rotation);
        }
        else if (layer != CollisionLayers.Logs && !dontDraw) dontDraw = true;
    }
}
