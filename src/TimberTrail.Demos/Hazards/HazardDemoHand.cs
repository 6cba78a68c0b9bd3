using TimberTrail.Demos.Road;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Demos.Hazards;

/// <summary>
/// The gallery's one hand across all its stops: the command line hands the loop this pointer once, so each stop
/// gives it the new runner and road instead of making a hand of its own. A stop that ended mid-stroke leaves the
/// pointer down, so the hand lifts it for a frame before the next stop's first press.
/// </summary>
public sealed class HazardDemoHand : IInputSource
{
    private RoadDemoAutoplay? current;
    private bool lift;

    public void Draw(SceneObject runner, RoadDemoStroke[] road)
    {
        current = new RoadDemoAutoplay(runner, road);
        lift = true;
    }

    public void Read(ref InputSample sample)
    {
        if (lift || current == null)
        {
            var at = sample.PointerPosition;
            sample = default;
            sample.PointerPosition = at;
            sample.Releases = lift ? 1 : 0;
            lift = false;
            return;
        }
        current.Read(ref sample);
    }
}
