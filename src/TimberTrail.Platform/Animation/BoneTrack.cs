using System.Numerics;

namespace TimberTrail.Platform.Animation;

/// <summary>One bone's motion in a pose clip: its rotation and offset from rest as functions of normalized time.</summary>
public sealed record BoneTrack(string Bone, Func<float, Quaternion>? Rotation = null, Func<float, Vector3>? Offset = null);
