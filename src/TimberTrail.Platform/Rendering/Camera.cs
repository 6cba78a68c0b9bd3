using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Rendering;

/// <summary>
/// A perspective camera looking along its object's +z, with +x to the right and +y up on screen. Screen points are
/// pixels from the top-left corner of the screen, as the pointer and the UI give them; their z is the distance in
/// front of the camera along its view axis.
/// </summary>
public sealed class Camera : Script, IRegistered
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 40f;
    public float Near = 0.3f;
    public float Far = 400f;

    int IRegistered.RegistryIndex { get; set; } = -1;

    /// <summary>The active camera tagged MainCamera, else the first camera that became active.</summary>
    public static Camera? Main
    {
        get
        {
            var scene = Scene.Active;
            if (scene == null) return null;
            var cameras = scene.Visibility.Cameras;
            Camera? first = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (c == null) continue;
                if (c.Owner.Tag == Tags.MainCamera) return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>The first active camera in the scene's tree order, as "the first camera found" means.</summary>
    public static Camera? First => Scene.Active?.FindFirst<Camera>();

    public float Aspect => Screen.Aspect;
    public int PixelWidth => Screen.Width;
    public int PixelHeight => Screen.Height;

    /// <summary>World to camera space (x right, y up, z forward), row-vector convention.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var obj = Owner;
            var pose = Matrix4x4.CreateFromQuaternion(obj.Rotation) * Matrix4x4.CreateTranslation(obj.Position);
            Matrix4x4.Invert(pose, out var view);
            return view;
        }
    }

    /// <summary>Camera space to GL clip space (depth -w..w), row-vector convention.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
            float n = Near, fa = Far;
            return new Matrix4x4(
                f / Aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, (fa + n) / (fa - n), 1,
                0, 0, -2f * fa * n / (fa - n), 0);
        }
    }

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    public Frustum Frustum => Frustum.FromViewProjection(ViewProjectionMatrix);

    /// <summary>Pixel position (top-left origin) and, as z, the distance in front of the camera along its axis.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, ViewMatrix);
        float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        // A point behind the camera still gets a finite answer; its z says it is behind.
        float depth = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
        float ndcX = v.X / (depth * tan * Aspect);
        float ndcY = v.Y / (depth * tan);
        return new Vector3((ndcX + 1f) * 0.5f * PixelWidth, (1f - ndcY) * 0.5f * PixelHeight, v.Z);
    }

    /// <summary>The world point under a pixel (top-left origin) at the distance <c>screen.Z</c> in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var dir = ViewDirection(screen.X, screen.Y);
        var obj = Owner;
        return obj.Position + Vector3.Transform(dir * screen.Z, obj.Rotation);
    }

    /// <summary>The ray from the near plane through a pixel (top-left origin), pointing into the scene.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var obj = Owner;
        var dir = ViewDirection(screen.X, screen.Y);
        var rot = obj.Rotation;
        return new Ray(obj.Position + Vector3.Transform(dir * Near, rot), Vector3.Transform(dir, rot));
    }

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    // Camera-space direction with z = 1 through a pixel.
    private Vector3 ViewDirection(float px, float py)
    {
        float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float ndcX = px / PixelWidth * 2f - 1f;
        float ndcY = 1f - py / PixelHeight * 2f;
        return new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f);
    }

    protected override void Activated() => Scene?.Visibility.Cameras.Add(this);
    protected override void Deactivated() => Scene?.Visibility.Cameras.Remove(this);
    protected override void Destroyed() => Scene?.Visibility.Cameras.Remove(this);
}
