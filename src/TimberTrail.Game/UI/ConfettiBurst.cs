using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.UI;

/// <summary>
/// The three-star celebration: a fan of paper bits thrown up from behind the stars that flutter down and fade, with
/// the cheer. The bits are made with the panel; each burst only moves them. The spread is fixed, not drawn from the
/// game's random source, so a replay stays the same run.
/// </summary>
public sealed class ConfettiBurst : Script
{
    public const float Seconds = 2.4f;
    public const float FadeSeconds = 0.7f;
    /// <summary>Layout units per second squared, y down.</summary>
    public const float Gravity = 1100f;
    /// <summary>Air brakes the bits so they drift down rather than drop.</summary>
    public const float Drag = 1.6f;
    public const float MinSpeed = 520f, MaxSpeed = 1050f;

    private const float GoldenTurn = 0.618034f;

    private readonly RectTransform[] pieces;
    private readonly Vector2[] velocity;
    private readonly float[] spin;
    private RectTransform? rect;
    private float clock = -1f;

    /// <summary>The bits' motion is kept from the start, so the burst's frame makes nothing.</summary>
    public ConfettiBurst(RectTransform[] pieces)
    {
        this.pieces = pieces;
        velocity = new Vector2[pieces.Length];
        spin = new float[pieces.Length];
    }

    public bool Bursting => clock >= 0f;

    protected override void Created() => rect = GetComponent<RectTransform>();

    /// <summary>The paper flies, with its cheer; reduced motion keeps the cheer and throws no paper.</summary>
    public void Burst()
    {
        Owner.SetActive(true);
        clock = 0f;
        for (int i = 0; i < pieces.Length; i++)
        {
            // An upward fan 150° wide, the bits spread through it by the golden turn so no two fly together.
            float share = i * GoldenTurn % 1f;
            float angle = (-165f + 150f * share) * MathF.PI / 180f;
            float speed = MinSpeed + (MaxSpeed - MinSpeed) * (i * 0.37f % 1f);
            velocity[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            spin[i] = (i % 2 == 0 ? 1f : -1f) * (240f + 360f * share);
            pieces[i].AnchoredPosition = Vector2.Zero;
            pieces[i].Rotation = 37f * i;
        }
        if (rect != null) rect.Alpha = SettingsStore.ReducedMotion ? 0f : 1f;
        GetComponent<AudioSource>()?.Play();
    }

    protected override void LateFrame()
    {
        if (clock < 0f) return;
        float dt = GameTime.UnscaledDeltaTime;
        clock += dt;
        float brake = MathF.Max(0f, 1f - Drag * dt);
        for (int i = 0; i < pieces.Length; i++)
        {
            var v = velocity[i] * brake + new Vector2(0f, Gravity * dt);
            velocity[i] = v;
            pieces[i].AnchoredPosition += v * dt;
            pieces[i].Rotation += spin[i] * dt;
        }
        if (rect != null) rect.Alpha = SettingsStore.ReducedMotion ? 0f : Math.Clamp((Seconds - clock) / FadeSeconds, 0f, 1f);
        if (clock < Seconds) return;
        clock = -1f;
        Owner.SetActive(false);
    }
}
