using System.Numerics;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>A bone of a rig: its rest place under its parent (null: under the rig's root) and the parts it carries.</summary>
public sealed record RigBone(string Name, string? Parent, Vector3 Position, params BodyPart[] Parts);
