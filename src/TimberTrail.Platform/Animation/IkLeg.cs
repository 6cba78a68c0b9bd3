using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Animation;

/// <summary>A two-bone leg for the foot planting: thigh, shin, and where the sole is in the shin's own axes.</summary>
public sealed record IkLeg(SceneObject Upper, SceneObject Lower, Vector3 Sole);
