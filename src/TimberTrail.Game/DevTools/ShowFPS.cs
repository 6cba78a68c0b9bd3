using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.DevTools;

/// <summary>The frame rate averaged over half a second, coloured red below 10, yellow below 30, green from 30.</summary>
public sealed class ShowFPS : Script
{
    public const float Slow = 10f, Smooth = 30f;
    public static readonly Color32 Red = new(230, 60, 50), Yellow = new(240, 210, 60), Green = new(90, 200, 80);

    public float updateInterval = 0.5f;

    private float accum;
    private int frames;
    private float timeleft;
    private Text? text;

    public static Color32 ColorFor(float fps) => fps < Slow ? Red : fps < Smooth ? Yellow : Green;

    protected override void FirstFrame() => text = GetComponent<Text>();

    protected override void Frame()
    {
        float dt = GameTime.DeltaTime;
        // A paused frame says nothing about the frame rate and would divide by zero.
        if (!(dt > 0f)) return;
        timeleft -= dt;
        accum += GameTime.TimeScale / dt;
        frames++;
        if (timeleft > 0f) return;
        float average = accum / frames;
        if (text != null)
        {
            text.SetNumber(average, "F2", " FPS");
            text.Color = ColorFor(average);
        }
        accum = 0f;
        frames = 0;
        timeleft = updateInterval;
    }
}
