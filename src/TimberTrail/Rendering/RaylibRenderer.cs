using System.Numerics;
using Raylib_cs;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using PlatformCamera = TimberTrail.Platform.Rendering.Camera;

namespace TimberTrail.Rendering;

/// <summary>Draws the scene from the active camera: a sky gradient, then the world.</summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    private static readonly Color SkyTop = new(92, 170, 230, 255);
    private static readonly Color SkyHorizon = new(190, 225, 245, 255);
    private static readonly Color Grass = new(120, 190, 80, 255);

    public void Render(Scene scene)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.ClearBackground(SkyHorizon);
        Raylib.DrawRectangleGradientV(0, 0, w, h / 2 + 1, SkyTop, SkyHorizon);

        var cam = PlatformCamera.Main;
        var view = cam == null
            ? new Camera3D(new Vector3(0, 1.5f, -14), new Vector3(0, 1.5f, 0), Vector3.UnitY, 40f, CameraProjection.Perspective)
            : ToRaylib(cam);
        Raylib.BeginMode3D(view);
        Raylib.DrawPlane(new Vector3(view.Position.X, 0, view.Position.Z + 200), new Vector2(800, 400), Grass);
        Raylib.EndMode3D();
    }

    private static Camera3D ToRaylib(PlatformCamera cam)
    {
        var obj = cam.Owner;
        var pos = obj.Position;
        return new Camera3D(pos, pos + obj.Forward, obj.Up, cam.FieldOfView, CameraProjection.Perspective);
    }

    public void Dispose() { }
}
