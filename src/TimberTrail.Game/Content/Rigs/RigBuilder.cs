using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>
/// Builds a rig's bone objects under a root and hands each body part, on an object of its own under its bone, to
/// the dresser. The window's dresser attaches meshes; by default parts stay bare.
/// </summary>
public static class RigBuilder
{
    public static IRigDresser Dresser { get; set; } = NoRigDresser.Instance;

    /// <summary>Builds <paramref name="rig"/> under <paramref name="root"/>, which may be detached (a template) or in a scene.</summary>
    public static void Build(RigSpec rig, SceneObject root)
    {
        var bones = new Dictionary<string, SceneObject>(rig.Bones.Count);
        foreach (var spec in rig.Bones)
        {
            var parent = spec.Parent == null ? root
                : bones.TryGetValue(spec.Parent, out var p) ? p
                : throw new InvalidOperationException($"Rig '{rig.Name}': bone '{spec.Name}' comes before its parent '{spec.Parent}'.");
            var bone = Attach(new SceneObject(spec.Name), parent);
            bone.LocalPosition = spec.Position;
            bones.Add(spec.Name, bone);
            for (int i = 0; i < spec.Parts.Length; i++)
            {
                var part = spec.Parts[i];
                var partObject = Attach(new SceneObject($"{spec.Name} part {i}"), bone);
                partObject.LocalPosition = part.Offset;
                partObject.LocalRotation = part.Rotation;
                Dresser.Dress(partObject, part);
            }
        }
    }

    private static SceneObject Attach(SceneObject child, SceneObject parent)
    {
        if (parent.Scene != null) parent.Scene.Add(child, parent);
        else child.SetParent(parent, keepWorldPose: false);
        return child;
    }
}
