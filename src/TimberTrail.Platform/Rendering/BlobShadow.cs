using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Rendering;

/// <summary>
/// A soft dark disc on the ground under a character, an animal or a rock. It shrinks and fades as its object rises
/// above the ground. Where the ground is comes from <see cref="Ground"/>; until physics answers that, a shadow
/// lies at its object's own height, which is right for anything whose origin is at its feet.
/// </summary>
public sealed class BlobShadow : Script, IRegistered
{
    public float Radius = 0.5f;

    /// <summary>Darkness straight under the object, 0 to 1.</summary>
    public float Opacity = 0.55f;

    /// <summary>Height above the ground at which the shadow has faded out.</summary>
    public float FadeHeight = 4f;

    /// <summary>The ground under a point; replace it with a downward ray against the solid ground layers.</summary>
    public static GroundProbe Ground { get; set; } = OwnHeight;

    /// <summary>The default probe: the ground is where the object is.</summary>
    public static bool OwnHeight(Vector3 from, out float groundY)
    {
        groundY = from.Y;
        return true;
    }

    int IRegistered.RegistryIndex { get; set; } = -1;

    /// <summary>Where the disc lies, as of the last visibility pass.</summary>
    public Vector3 GroundPoint { get; private set; }

    /// <summary>Opacity after fading with height; 0 means nothing is drawn.</summary>
    public float Strength { get; private set; }

    public float CurrentRadius { get; private set; }

    internal void Place()
    {
        var p = Owner.Position;
        if (!Ground(p, out float groundY) || groundY > p.Y + 0.05f)
        {
            Strength = 0f;
            return;
        }
        float t = FadeHeight <= 0f ? 0f : Math.Clamp((p.Y - groundY) / FadeHeight, 0f, 1f);
        GroundPoint = new Vector3(p.X, groundY, p.Z);
        Strength = Opacity * (1f - t);
        CurrentRadius = Radius * (1f - 0.4f * t);
    }

    protected override void Activated()
    {
        Scene?.Visibility.Shadows.Add(this);
        Place();
    }

    protected override void Deactivated()
    {
        Scene?.Visibility.Shadows.Remove(this);
        Strength = 0f;
    }

    protected override void Destroyed() => Scene?.Visibility.Shadows.Remove(this);
}
