namespace TimberTrail.Game.Content.Rigs;

/// <summary>A piece a look adds to one bone: a cap, a beard, a backpack.</summary>
public sealed record LookPart(string Bone, BodyPart Part);
