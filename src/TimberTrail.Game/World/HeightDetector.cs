using TimberTrail.Game.Player;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World;

/// <summary>A zone that sets the camera's height band from here on; 0 on a side leaves that side open.</summary>
public sealed class HeightDetector : Script
{
    public const float NoLimit = 999f;

    public float min;
    public float max;

    private bool entered;

    protected override void TriggerEntered(Collider other)
    {
        if (entered) return;
        entered = true;
        CameraControl.min = min == 0f ? -NoLimit : min;
        CameraControl.max = max == 0f ? NoLimit : max;
    }
}
