using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>
/// Builds a rig's bone objects under a root and hands each body part, on an object of its own under its bone, to
/// the dresser. Every scene is dressed as the game's own, with or without a window, in a test, verify or a bench:
/// what is visible, and so every BecameVisible, and what a frame draws must not depend on who built the scene.
/// </summary>
public static class RigBuilder
{
    public static IRigDresser Dresser { get; set; } = Characters.MeshRigDresser.Instance;

    /// <summary>Builds <paramref name="rig"/> under <paramref name="root"/>, which may be detached (a template) or in a scene.</summary>
    public static void Build(RigDefinition rig, SceneObject root)
    {
        var bones = new Dictionary<string, SceneObject>(rig.Bones.Count);
        foreach (var definition in rig.Bones)
        {
            var parent = definition.Parent == null ? root
                : bones.TryGetValue(definition.Parent, out var p) ? p
                : throw new InvalidOperationException($"Rig '{rig.Name}': bone '{definition.Name}' comes before its parent '{definition.Parent}'.");
            var bone = Attach(new SceneObject(definition.Name), parent);
            bone.LocalPosition = definition.Position;
            bones.Add(definition.Name, bone);
            for (int i = 0; i < definition.Parts.Length; i++)
            {
                var part = definition.Parts[i];
                var partObject = Attach(new SceneObject($"{definition.Name} part {i}"), bone);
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
