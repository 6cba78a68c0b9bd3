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

    protected override void FirstFrame()
    {
        var pref = PrefabManager.Instance?.GivePrefab(prefabObj);
        if (pref == null) return;
        Clone = pref.Clone();
        Clone.GetComponent<IAssignPrefabSettings>()?.HandleSettings(this);
    }
}
