using System.Numerics;
using TimberTrail.Game.Content.Models;
using static TimberTrail.Game.Content.Rigs.BodyParts;

namespace TimberTrail.Game.Content.Rigs;

/// <summary>
/// One rig for every ground animal: a trunk, neck, head with a jaw, tail and four legs, facing the root's +z with
/// the feet at the root's origin. The proportions place the bones and, with the shape, decide which animal it is;
/// each bone carries one shaped volume of <see cref="QuadrupedModel"/>.
/// </summary>
public static class QuadrupedRig
{
    /// <summary>
    /// RigBuilder finds parents by these names, so each must be unique within the rig.
    /// </summary>
    public const string Body = "Body", Neck = "Neck", Head = "Head", Jaw = "Jaw", Tail = "Tail";
    public const string FrontLegL = "FrontLeg.L", FrontLegR = "FrontLeg.R", BackLegL = "BackLeg.L", BackLegR = "BackLeg.R";

    public static RigDefinition Definition(string name, QuadrupedProportions p, QuadrupedShape s)
    {
        float l = p.BodyLength, h = p.BodyHeight, w = p.BodyWidth, head = p.HeadSize;
        float legX = w * 0.5f - p.LegThickness * 0.6f;
        float legTop = -h * 0.3f;
        float legLength = p.BodyCentreHeight + legTop;
        // Left and right legs are mirror images of a volume symmetric about its own middle: one mesh serves both.
        var frontLeg = Shaped(new(p.LegThickness, legLength, p.LegThickness), b => QuadrupedModel.Leg(b, p, s, hind: false));
        var hindLeg = Shaped(new(p.LegThickness * s.Haunch, legLength, p.LegThickness * s.Haunch), b => QuadrupedModel.Leg(b, p, s, hind: true));
        var bones = new List<RigBone>
        {
            new(Body, null, new Vector3(0f, p.BodyCentreHeight, 0f), Shaped(new(w, h, l), b => QuadrupedModel.Trunk(b, p, s))),
            new(Neck, Body, new Vector3(0f, h * 0.2f, l * 0.45f), Shaped(new(h * 0.5f, p.NeckLength, h * 0.5f), b => QuadrupedModel.Neck(b, p, s))),
            new(Head, Neck, new Vector3(0f, p.NeckLength * 0.85f, p.NeckLength * 0.55f), Shaped(new(head, head, head + p.SnoutLength), b => QuadrupedModel.Head(b, p, s))),
            new(Jaw, Head, new Vector3(0f, -head * 0.28f, head * 0.25f), Shaped(new(head * 0.5f, head * 0.14f, p.SnoutLength + head * 0.2f), b => QuadrupedModel.Jaw(b, p, s))),
            new(Tail, Body, new Vector3(0f, h * 0.25f, -l * 0.5f), Shaped(new(h * s.TailThickness, h * s.TailThickness, l * s.TailLength), b => QuadrupedModel.Tail(b, p, s))),
            new(FrontLegL, Body, new Vector3(legX, legTop, l * 0.36f), frontLeg),
            new(FrontLegR, Body, new Vector3(-legX, legTop, l * 0.36f), frontLeg),
            new(BackLegL, Body, new Vector3(legX, legTop, -l * 0.36f), hindLeg),
            new(BackLegR, Body, new Vector3(-legX, legTop, -l * 0.36f), hindLeg),
        };
        return new RigDefinition(name, bones);
    }
}
