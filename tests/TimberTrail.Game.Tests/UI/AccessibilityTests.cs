/*
 * Plays real levels on a PanelRig with one static accessibility setting switched on or off, and
 * compares what the scene then shows: hazard cues in level 4, particle density and camera height
 * in level 5.
 */
using TimberTrail.Game.Core;
using TimberTrail.Game.Hazards;
using TimberTrail.Game.Player;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Rendering.Particles;

namespace TimberTrail.Game.Tests.UI;

public class AccessibilityTests
{
    /// <summary>Level 4's first bear, run up to with the run's own solution under it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithHazardCuesOnTheBearAheadWearsACueAndWithoutThemNothingDoes(bool cues)
    {
        var rig = new PanelRig(4);
        SettingsStore.HazardCues = cues;
        var hud = rig.Harness.Loop.Scene!.FindFirst<HazardCues>()!;
        int most = 0;
        // A cue may show for just part of the run, so the highest count over the 300 frames is
        // judged, not the last.
        for (int i = 0; i < 300; i++)
        {
            rig.Tick();
            most = Math.Max(most, hud.Showing);
        }
        // Without a live killer the case with cues off would pass while proving nothing.
        Assert.NotEmpty(Killers.Live);
        Assert.Equal(cues, most > 0);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, SettingsStore.ReducedParticles)]
    public void ReducedMotionThinsTheParticlesAndKeepsTheCameraOffTheFinishLift(bool reduced, float density)
    {
        var rig = new PanelRig(5);
        SettingsStore.ReducedMotion = reduced;
        SettingsStore.Apply();
        Assert.Equal(density, ParticleEmitter.Density);
        var camera = rig.Harness.Loop.Scene!.FindFirst<CameraControl>()!;
        rig.RunFor(1f);
        float before = camera.Owner.Position.Y;
        EventManager.Instance!.FireEvent(EventTypes.LevelCompleted, null);
        rig.RunFor(2f);
        // Checked both ways: without reduced motion the camera must move at least 0.3.
        Assert.Equal(reduced, MathF.Abs(camera.Owner.Position.Y - before) < 0.3f);
    }
}
