using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Game.Core;
using TimberTrail.Game.World;
using TimberTrail.Platform.Physics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Prefabs;

/// <summary>The pieces every placeable template is made of: a root carrying its settings handler, meshes, tufts along a top edge.</summary>
public static class PrefabParts
{
    /// <summary>Where grass tufts stand in depth: in front of the running plane, where the camera sees them against the face.</summary>
    private const float TuftFront = -1.25f, TuftBack = -0.2f;

    /// <summary>
    /// How far a trigger that reacts to whatever enters it floats over the ground it stands on: a box that touches the
    /// ground counts as entered by it the moment the level starts.
    /// </summary>
    public const float AboveGround = 0.06f;

    public static SceneObject Root<THandler>(string name, int layer = 0) where THandler : Script, IAssignPrefabSettings, new()
    {
        var root = new SceneObject(name) { Layer = layer };
        root.AddScript<THandler>();
        return root;
    }

    public static SceneObject Child(SceneObject parent, string name, Vector3 at, Quaternion? rotation = null, float scale = 1f)
    {
        var child = new SceneObject(name);
        child.SetParent(parent, keepWorldPose: false);
        child.LocalPosition = at;
        child.LocalRotation = rotation ?? Quaternion.Identity;
        child.LocalScale = new Vector3(scale);
        return child;
    }

    /// <summary>
    /// The mark the spawner's free-space test counts: a trigger on the free-space layer at <paramref name="at"/>. Keep it
    /// inside the object's own body, since whatever it touches reacts as if the object itself had touched it.
    /// </summary>
    public static SceneObject FreeSpace(SceneObject parent, Vector3 at, Collider mark)
    {
        var free = Child(parent, "Free space", at);
        free.Layer = CollisionLayers.FreeSpace;
        mark.isTrigger = true;
        free.AddScript(mark);
        return free;
    }

    public static SceneObject Model(SceneObject parent, string name, Mesh mesh, Material material, Vector3 at, Quaternion? rotation = null, float scale = 1f)
    {
        var obj = Child(parent, name, at, rotation, scale);
        obj.AddScript(new MeshRenderer(mesh, material));
        return obj;
    }

    /// <summary>Tufts spread along a top edge, each a little varied by its index; returns them for scripts that switch them.</summary>
    public static List<SceneObject> Tufts(SceneObject parent, ReadOnlySpan<Vector2> top, int count, int seed)
    {
        var tufts = new List<SceneObject>(count);
        float left = top[0].X, right = top[^1].X;
        for (int i = 0; i < count; i++)
        {
            float x = left + (right - left) * (i + 0.3f + 0.4f * HashNoise.Hash(i, 1, seed)) / count;
            float z = TuftFront + (TuftBack - TuftFront) * HashNoise.Hash(i, 2, seed);
            float scale = 1.1f + 0.9f * HashNoise.Hash(i, 3, seed);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 6.28f * HashNoise.Hash(i, 4, seed));
            tufts.Add(Model(parent, "Grass " + i, TerrainModels.GrassTuft, TerrainModels.PlainMaterial, new Vector3(x, HeightAt(top, x) - 0.03f, z), turn, scale));
        }
        return tufts;
    }

    /// <summary>The top edge's height at <paramref name="x"/>, straight between its points.</summary>
    public static float HeightAt(ReadOnlySpan<Vector2> top, float x)
    {
        if (x <= top[0].X) return top[0].Y;
        for (int i = 1; i < top.Length; i++)
        {
            if (x > top[i].X) continue;
            float t = (x - top[i - 1].X) / (top[i].X - top[i - 1].X);
            return top[i - 1].Y + (top[i].Y - top[i - 1].Y) * t;
        }
        return top[^1].Y;
    }
}
