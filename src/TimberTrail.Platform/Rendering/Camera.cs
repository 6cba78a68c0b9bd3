using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Rendering;

/// <summary>A perspective camera looking along its object's +z.</summary>
public sealed class Camera : Script
{
    public float FieldOfView = 40f;
    public float Near = 0.3f;
    public float Far = 400f;

    /// <summary>The camera tagged MainCamera that is active, else the first active camera.</summary>
    public static Camera? Main
    {
        get
        {
            var scene = Scene.Active;
            if (scene == null) return null;
            var tagged = scene.FindWithTag(Tags.MainCamera)?.GetComponent<Camera>();
            return tagged != null && tagged.IsActiveAndEnabled ? tagged : scene.FindFirst<Camera>();
        }
    }
}
