using System.Numerics;
using TimberTrail.Game.Content.Models;
using static TimberTrail.Game.Content.Rigs.BodyParts;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>
/// The shark and the dolphin: a body centred on the root and facing +z, a head, and a tail in two parts so the
/// swim can travel along it. The shape gives the shark its tall dorsal fin and tail, the dolphin a beak and flat
/// flukes; see <see cref="SwimmerShape"/> and <see cref="SwimmerModel"/>.
/// </summary>
public static class SwimmerRig
{
    public const string Body = "Body", Head = "Head", Tail = "Tail", Fin = "TailFin";

    public static RigDefinition Definition(string name, SwimmerShape s) =>
        new(name, new List<RigBone>
        {
            new(Body, null, Vector3.Zero, Shaped(new(0.62f, 0.56f + s.DorsalHeight, 1.2f), b => SwimmerModel.Body(b, s))),
            new(Head, Body, new Vector3(0f, 0f, 0.55f), Shaped(new(0.5f, 0.48f, 0.66f), b => SwimmerModel.Head(b, s))),
            new(Tail, Body, new Vector3(0f, 0f, -0.5f), Shaped(new(0.4f, 0.4f, 0.78f), b => SwimmerModel.Tail(b, s))),
            new(Fin, Tail, new Vector3(0f, 0.02f, -0.68f), Shaped(new(0.6f, 0.8f, 0.36f), b => SwimmerModel.Fin(b, s))),
        });
}
