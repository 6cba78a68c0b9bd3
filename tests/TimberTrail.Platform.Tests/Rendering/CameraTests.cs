/*
 * Checks the camera's mapping between world and screen, its frustum and the choice of Camera.Main.
 * The projection tests hold a ScreenSizeScope until they end, since pixel results depend on the
 * screen size, and take their camera from MakeCamera, which builds it in a scene of its own.
 * Screen points carry pixels in X and Y, counted from the top left, and the depth in front of the
 * camera in Z. The last test works on the static lookups instead, switching off one camera after
 * the other.
 */
using System.Numerics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The camera is captured from the build callback, so this relies on the callback having run by
    /// the time the TestScene constructor returns. The field of view is vertical and in degrees.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Quaternion rotation, float fov = 40f)
    {
        Camera cam = null!;
        _ = new TestScene(s =>
        {
            var obj = s.Create("Cam");
            obj.LocalPosition = position;
            obj.LocalRotation = rotation;
            cam = obj.AddScript<Camera>();
            cam.FieldOfView = fov;
        });
        return cam;
    }

    public static TheoryData<int, int, float, float> Sizes => new()
    {
        { 1280, 720, 0f, 0f },
        { 800, 600, 15f, -10f },
        { 720, 1280, -30f, 5f },
        { 1920, 1080, 60f, 20f },
        { 300, 100, 0f, 45f },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void ScreenToWorldUndoesWorldToScreenAtAnyScreenSize(int w, int h, float yaw, float pitch)
    {
        using var _ = new ScreenSizeScope(w, h);
        var rot = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, 0f);
        var cam = MakeCamera(new Vector3(2, 3, -14), rot);
        var points = new[] { new Vector3(0, 0, 0), new Vector3(5, -2, 3), new Vector3(-4, 6, 20) };
        foreach (var local in points)
        {
            // Adding 10 along local z keeps the points in front of the camera whatever its
            // rotation, at depths 10, 13 and 30. The depth in screen.Z is what lets
            // ScreenToWorldPoint pick one point out of all those behind the same pixel.
            var p = cam.Owner.TransformPoint(local + new Vector3(0, 0, 10));
            var screen = cam.WorldToScreenPoint(p);
            var back = cam.ScreenToWorldPoint(screen);
            Assert.True(Vector3.Distance(p, back) < 1e-3f, $"{p} came back as {back} via {screen}");
        }
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheRayThroughTheScreenCentreRunsAlongTheViewAxis(int w, int h, float yaw, float pitch)
    {
        using var _ = new ScreenSizeScope(w, h);
        var rot = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, 0f);
        var cam = MakeCamera(new Vector3(1, 2, -14), rot);
        var ray = cam.ScreenPointToRay(new Vector2(w / 2f, h / 2f));
        var forward = cam.Owner.Forward;
        // For unit vectors this allows an angle of roughly 0.26 degrees.
        Assert.True(Vector3.Dot(ray.Direction, forward) > 0.99999f, $"ray {ray.Direction} vs forward {forward}");
        // The ray has to start on the near plane, not at the camera's own position.
        Assert.True(Vector3.Distance(ray.Origin, cam.Owner.Position + forward * cam.Near) < 1e-4f);
    }

    [Fact]
    public void ScreenPixelsStartTopLeftWithRunningDirectionToTheRight()
    {
        using var _ = new ScreenSizeScope(1280, 720);
        var cam = MakeCamera(new Vector3(0, 0, -14), Quaternion.Identity);
        var centre = cam.WorldToScreenPoint(new Vector3(0, 0, 0));
        Assert.Equal(640f, centre.X, 3);
        Assert.Equal(360f, centre.Y, 3);
        Assert.Equal(14f, centre.Z, 3);
        var ahead = cam.WorldToScreenPoint(new Vector3(1, 1, 0));
        Assert.True(ahead.X > 640f, "+x must be to the right");
        Assert.True(ahead.Y < 360f, "+y must be up, towards smaller pixel rows");
    }

    [Fact]
    public void VerticalFieldOfViewSpansTheScreenHeight()
    {
        using var _ = new ScreenSizeScope(1280, 720);
        var cam = MakeCamera(new Vector3(0, 0, -14), Quaternion.Identity, fov: 40f);
        // Half of the 40 degrees gives the visible half height at distance 14: 14 * tan(20°) is
        // about 5.10. A point that high lands on pixel row 0, and one 5.10 * 1280 / 720, about
        // 9.06, to the right lands on column 1280.
        float halfHeight = 14f * MathF.Tan(20f * MathF.PI / 180f);
        Assert.Equal(0f, cam.WorldToScreenPoint(new Vector3(0, halfHeight, 0)).Y, 2);
        Assert.Equal(1280f, cam.WorldToScreenPoint(new Vector3(halfHeight * 1280f / 720f, 0, 0)).X, 2);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -20f, false)]   // behind
    [InlineData(0f, 0f, 500f, false)]   // past the far plane
    [InlineData(30f, 0f, 10f, false)]   // off to the side
    [InlineData(5.5f, 3f, 2f, true)]
    public void FrustumHoldsWhatTheCameraSees(float x, float y, float z, bool inside)
    {
        using var _ = new ScreenSizeScope(1280, 720);
        var cam = MakeCamera(new Vector3(0, 0, -14), Quaternion.Identity);
        var p = new Vector3(x, y, z);
        Assert.Equal(inside, cam.Frustum.Contains(p));
        var screen = cam.WorldToScreenPoint(p);
        // The flag is checked against the frustum and against the projected pixel, so the two must
        // agree. At (5.5, 3, 2) the depth is 16, where the view reaches about 5.8 up and 10.4
        // sideways, so the point is inside. At (30, 0, 10) it reaches only about 15.5 sideways.
        bool onScreen = screen.Z > cam.Near && screen.Z < cam.Far && screen.X is >= 0 and <= 1280 && screen.Y is >= 0 and <= 720;
        Assert.Equal(onScreen, inside);
    }

    [Fact]
    public void MainPrefersTheTaggedCameraAndFallsBackToTheFirstActive()
    {
        Camera? plain = null, tagged = null;
        var t = new TestScene(s =>
        {
            plain = s.Create("Plain").AddScript<Camera>();
            var o = s.Create("Tagged");
            o.Tag = Tags.MainCamera;
            tagged = o.AddScript<Camera>();
        });
        // The tagged camera was added second, so the tag and not the order must decide here.
        Assert.Same(tagged, Camera.Main);
        tagged!.Owner.SetActive(false);
        Assert.Same(plain, Camera.Main);
        plain!.Owner.SetActive(false);
        Assert.Null(Camera.Main);
        Assert.Null(Camera.First);
        // A frame must also get through without an exception while no camera is active.
        t.Tick();
    }
}
