using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>
/// What tells the shark from the dolphin, beside the swimmer rig they share: the skin, how stout the body is, the
/// dorsal fin's height and how far it sweeps back, a pointed snout or a round melon with a beak, and a tall tail fin
/// beating sideways or flat flukes beating up and down.
/// </summary>
public sealed record SwimmerShape(Color32 Skin, float Girth, float DorsalHeight, float DorsalSweep, bool Beak, bool Flukes);
