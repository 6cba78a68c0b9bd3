using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Rendering;

/// <summary>
/// Draws a mesh with a material at its object's pose. While active it is known to the scene's visibility system,
/// which tells the object's scripts when it comes into and goes out of every camera's view.
/// </summary>
public sealed class MeshRenderer : Script, IRegistered
{
    private Material? _material;
    private bool _ownsMaterial;
    private Mesh? _mesh;
    private Bounds _worldBounds;
    private int _boundsPose = -1;

    public MeshRenderer() { }

    public MeshRenderer(Mesh mesh, Material material)
    {
        _mesh = mesh;
        _material = material;
    }

    int IRegistered.RegistryIndex { get; set; } = -1;

    public Mesh? Mesh
    {
        get => _mesh;
        set { _mesh = value; _boundsPose = -1; }
    }

    /// <summary>The material as built, possibly shared with many renderers (they draw in one batch).</summary>
    public Material? SharedMaterial
    {
        get => _material;
        set { _material = value; _ownsMaterial = false; }
    }

    /// <summary>This renderer's own material: copied from the shared one on first use, so tinting it tints nothing else.</summary>
    public Material Material
    {
        get
        {
            if (_material == null) throw new InvalidOperationException($"The renderer on '{Owner?.Name}' has no material.");
            if (!_ownsMaterial)
            {
                _material = _material.Clone();
                _ownsMaterial = true;
            }
            return _material;
        }
    }

    /// <summary>Seen by at least one active camera at the last visibility pass.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The mesh's box around the object's current world pose; recomputed only when the pose changed.</summary>
    public Bounds WorldBounds
    {
        get
        {
            if (_mesh == null) return new Bounds(Owner.Position, Owner.Position);
            int pose = Owner.PoseVersion;
            if (pose != _boundsPose)
            {
                _worldBounds = _mesh.LocalBounds.Transform(Owner.WorldMatrix);
                _boundsPose = pose;
            }
            return _worldBounds;
        }
    }

    protected override void Activated() => Scene?.Visibility.Renderers.Add(this);

    protected override void Deactivated()
    {
        Scene?.Visibility.Renderers.Remove(this);
        bool wasVisible = IsVisible;
        IsVisible = false;
        // Switching the renderer off while its object stays on is the one case where the object's scripts can still
        // hear about it; an object that is itself switched off hears nothing and starts unseen when it comes back.
        if (wasVisible && !enabled && Owner.ActiveInHierarchy) Owner.SendBecameInvisible();
    }

    protected override void Destroyed() => Scene?.Visibility.Renderers.Remove(this);
}
