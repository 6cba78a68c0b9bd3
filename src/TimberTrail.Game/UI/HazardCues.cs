using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Game.Hazards;
using TimberTrail.Game.Player;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.UI;

/// <summary>
/// With hazard cues on, every hazard that could kill the runner in the next few seconds of its run wears a ring and
/// a "!" badge on screen, so it is told by its shape and not by its colour alone. The cues are a small pool laid
/// over the hazards each frame; more hazards than cues at once leave the farthest without.
/// </summary>
public sealed class HazardCues : Script
{
    /// <summary>How far ahead of the runner (and just behind it) a hazard is cued, in world units.</summary>
    public const float Ahead = 9f, Behind = 1.5f;
    /// <summary>The cue sits round the hazard's body, this far over its feet.</summary>
    public const float BodyHeight = 0.7f;

    /// <summary>The pooled cues, each a ring with its badge, off until needed.</summary>
    public RectTransform[] cues = Array.Empty<RectTransform>();

    private RectTransform? rect;

    /// <summary>Cues on screen this frame.</summary>
    public int Showing { get; private set; }

    protected override void Created() => rect = GetComponent<RectTransform>();

    protected override void LateFrame()
    {
        int shown = 0;
        var camera = Camera.Main;
        var runner = PlayerControl.Instance;
        if (SettingsStore.HazardCues && camera != null && runner != null && rect != null && Matrix3x2.Invert(rect.ScreenMatrix, out var toLocal))
        {
            float x = runner.Owner.Position.X;
            var killers = Killers.Live;
            for (int i = killers.Count - 1; i >= 0 && shown < cues.Length; i--)
            {
                var hazard = killers[i];
                if (hazard.IsDestroyed)
                {
                    Killers.Remove(hazard);
                    continue;
                }
                var at = hazard.Position;
                if (!hazard.ActiveInHierarchy || at.X < x - Behind || at.X > x + Ahead) continue;
                var screen = camera.WorldToScreenPoint(at + new Vector3(0f, BodyHeight, 0f));
                if (screen.Z <= 0f || screen.X < 0f || screen.Y < 0f || screen.X > Screen.Width || screen.Y > Screen.Height) continue;
                Place(cues[shown++], Vector2.Transform(new Vector2(screen.X, screen.Y), toLocal));
            }
        }
        for (int i = shown; i < cues.Length; i++)
            if (cues[i].Owner.ActiveSelf) cues[i].Owner.SetActive(false);
        Showing = shown;
    }

    private static void Place(RectTransform cue, Vector2 at)
    {
        if (!cue.Owner.ActiveSelf) cue.Owner.SetActive(true);
        cue.AnchoredPosition = at;
    }
}
