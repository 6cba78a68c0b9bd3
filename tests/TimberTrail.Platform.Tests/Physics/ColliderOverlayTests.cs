/*
 * Checks that the collider overlay follows the static DebugLines.Enabled flag, which is set
 * directly here and cleared in the finally so that other tests start with it off.
 */
using System.Numerics;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Platform.Tests.Physics;

public class ColliderOverlayTests
{
    [Fact]
    public void F3OutlinesEveryColliderInItsLayerColourAndTriggersPaler()
    {
        var t = new TestScene(scene =>
        {
            Bodies.Box(scene, "ground", Vector3.Zero, new Vector3(10, 1, 2), layer: 13);
            Bodies.Box(scene, "zone", new Vector3(0, 3, 0), new Vector3(1, 1, 1), layer: 16, trigger: true);
        });
        try
        {
            t.Tick();
            Assert.Equal(0, t.Scene.Visibility.DebugLines.Shown.Length);

            DebugLines.Enabled = true;
            t.Tick();
            var shown = t.Scene.Visibility.DebugLines.Shown.ToArray();
            Assert.Contains(shown, l => l.Color.Equals(DebugLines.LayerColor(13)));
            var zone = DebugLines.LayerColor(16);
            // Paler means no channel is darker than the layer colour and the colour is not the
            // same. The zone begins at y = 2.5 and the ground ends at 0.5, so the height test
            // picks out the zone's lines.
            Assert.Contains(shown, l => !l.Color.Equals(zone) && l.Color.R >= zone.R && l.Color.G >= zone.G && l.Color.B >= zone.B && l.From.Y > 2f);
        }
        finally
        {
            DebugLines.Enabled = false;
        }
    }
}
