using TimberTrail.Platform.Rendering.Particles;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Platform.Rendering;

/// <summary>
/// The scene's side of drawing: the active renderers, cameras, blob shadows and particle emitters (each registers
/// itself while active, so nothing searches the tree per frame), the scene's light and fog, and the pass after
/// LateFrame that moves particles and shadows and tells scripts when their renderer comes into or leaves the view of
/// every active camera. All of it runs headless; the window only draws what it finds here.
/// </summary>
public sealed class VisibilitySystem
{
    private Frustum[] _frusta = new Frustum[4];

    public VisibilitySystem(Scene scene) => Scene = scene;

    public Scene Scene { get; }
    public RenderSettings Settings { get; } = new();
    public ComponentRegistry<MeshRenderer> Renderers { get; } = new();
    public ComponentRegistry<Camera> Cameras { get; } = new();
    public ComponentRegistry<BlobShadow> Shadows { get; } = new();
    public ComponentRegistry<ParticleEmitter> Emitters { get; } = new();

    internal void Update()
    {
        Renderers.Compact();
        Cameras.Compact();
        Shadows.Compact();
        Emitters.Compact();
        Simulate(GameTime.DeltaTime);
        DecideVisibility();
    }

    private void Simulate(float dt)
    {
        for (int i = 0; i < Emitters.Count; i++) Emitters[i]?.Simulate(dt);
        for (int i = 0; i < Shadows.Count; i++) Shadows[i]?.Place();
    }

    private void DecideVisibility()
    {
        int cams = 0;
        for (int i = 0; i < Cameras.Count; i++)
        {
            var cam = Cameras[i];
            if (cam == null) continue;
            if (cams == _frusta.Length) Array.Resize(ref _frusta, cams * 2);
            _frusta[cams++] = cam.Frustum;
        }
        // Hooks may switch renderers on (appended, seen this pass) or off (left as holes): walk by index.
        for (int i = 0; i < Renderers.Count; i++)
        {
            var r = Renderers[i];
            if (r == null) continue;
            bool seen = false;
            if (r.Mesh != null)
            {
                var bounds = r.WorldBounds;
                for (int c = 0; c < cams && !seen; c++) seen = _frusta[c].Intersects(bounds);
            }
            if (seen == r.IsVisible) continue;
            r.IsVisible = seen;
            if (seen) r.Owner.SendBecameVisible();
            else r.Owner.SendBecameInvisible();
        }
    }
}
