using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World;

/// <summary>
/// A lightweight placeholder in a level: when its section first appears it clones the template it names and hands
/// itself to that template's settings handler. The placeholder itself stays as it is.
/// </summary>
public sealed class CreateObject : Script
{
    public Prefabs prefabObj;
    public Vector3 scale = Vector3.One;
    public bool hasCollider;
    public bool noConvexCollider;
    public bool noGrass;

    public bool NoGrass => noGrass;

    /// <summary>What this placeholder became; null before its first frame or when the id had no template.</summary>
    public SceneObject? Clone { get; private set; }

    protected override void FirstFrame() => Create();

    /// <summary>
    /// Makes the clone now rather than at the first frame, once. A level built from its file calls this as its group
    /// appears, with the placeholder as <paramref name="parent"/>: the clone then shows, hides and goes with its entry,
    /// and a coin exists before the level starts counting coins.
    /// </summary>
    public SceneObject? Create(SceneObject? parent = null)
    {
        if (Clone != null) return Clone;
        var pref = PrefabManager.Instance?.GivePrefab(prefabObj);
        if (pref == null) return null;
        Clone = pref.Clone(parent);
        Clone.GetComponent<IAssignPrefabSettings>()?.HandleSettings(this);
        return Clone;
    }
}
