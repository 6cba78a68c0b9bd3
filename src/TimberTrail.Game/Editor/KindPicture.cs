/*
 * Turns a kind's name into a flat vector picture built from simple shapes and fixed colours. A
 * request goes through For, which looks in a shared dictionary first and only on a miss has Draw
 * fill a new builder, then builds and stores the result. Draw is one large switch: most names have
 * their shapes written in place, the cliffs pass their measurements to Cliff, and any other name
 * that is not empty falls to Creature. Unknown names therefore still get a picture rather than an
 * error.
 */
using System.Numerics;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Editor;

/// <summary>
/// The small picture of a kind on the palette: its silhouette in its own colour, as the side view shows it, so an
/// author finds the bear by its look and not only by its name. Each kind is drawn once and kept.
/// </summary>
public static class KindPicture
{
    /// <summary>
    /// Keys compare by ordinal, so case matters just as it does in the switch that draws. Entries
    /// are never dropped, and nothing here locks the dictionary, so calls to For must not overlap
    /// on different threads.
    /// </summary>
    private static readonly Dictionary<string, VectorShape> Made = new(StringComparer.Ordinal);

    /// <summary>
    /// Several pictures share each of these, so changing one recolours them together: Grey paints
    /// stones, the shark's fin and the wolf, and Snow paints clouds, mountain tops and rabbits.
    /// </summary>
    private static readonly Color32 Grass = new(96, 160, 60), Earth = new(130, 90, 55), Rock = new(125, 120, 115), Sand = new(225, 200, 140),
        Water = new(60, 130, 200), Gold = new(245, 195, 60), Danger = new(220, 60, 50), Dark = new(45, 40, 40), Pine = new(40, 110, 60),
        Snow = new(245, 245, 250), Zone = new(120, 200, 255), Fur = new(110, 70, 40), Grey = new(150, 150, 155), Pink = new(235, 160, 165),
        Orange = new(225, 120, 40), Tan = new(190, 150, 100), Shirt = new(210, 40, 40), Wood = new(160, 105, 55), Cream = new(255, 245, 225);

    /// <summary>
    /// Callers asking for the same kind get the same shape instance. An empty name is allowed and
    /// gives a plain grey disc; a null one throws at the lookup.
    /// </summary>
    public static VectorShape For(string kind)
    {
        // The shape is stored only after Build returns, so a drawing that throws leaves no entry
        // and the next call tries again.
        if (!Made.TryGetValue(kind, out var shape)) Made[kind] = shape = Draw(kind, new VectorShapeBuilder(VectorFit.Square)).Build();
        return shape;
    }

    private static VectorPaint P(Color32 c) => VectorPaint.Fixed(c);

    /// <summary>
    /// Coordinates are fractions of a unit square with y growing downwards: the cabin's roof peaks
    /// at 0.2 and its walls stand from 0.5 to 0.9. Later shapes cover earlier ones, so a background
    /// such as water comes before what lies on it. Angles from 180 to 360 trace the upper half of a
    /// circle, as in the hill and the arch of the level end. The arm for names that are not empty
    /// must stay below the named ones, or it would take their kinds.
    /// </summary>
    private static VectorShapeBuilder Draw(string kind, VectorShapeBuilder b) => kind switch
    {
        "ground" or "meadow" => b.Box(0.1f, 0.45f, 0.9f, 0.9f, 0.1f, P(Earth)).Box(0.1f, 0.4f, 0.9f, 0.5f, 0.3f, P(Grass)),
        "water" or "pond" => b.Box(0.1f, 0.45f, 0.9f, 0.9f, 0.1f, P(Water)).Stroke(0.05f, P(Cream), new(0.15f, 0.5f), new(0.3f, 0.44f), new(0.5f, 0.5f), new(0.7f, 0.44f), new(0.85f, 0.5f)),
        "platformRow" => b.Disc(0.25f, 0.6f, 0.11f, P(Wood)).Disc(0.5f, 0.6f, 0.11f, P(Wood)).Disc(0.75f, 0.6f, 0.11f, P(Wood)),
        "killVolume" => b.BoxOutline(0.15f, 0.3f, 0.85f, 0.8f, 0f, 0.06f, P(Danger)).Line(0.3f, 0.45f, 0.7f, 0.65f, 0.06f, P(Danger)).Line(0.7f, 0.45f, 0.3f, 0.65f, 0.06f, P(Danger)),
        "levelEnd" => b.Ring(0.5f, 0.6f, 0.22f, 0.32f, 180f, 360f, P(Wood)).Box(0.18f, 0.6f, 0.28f, 0.9f, 0f, P(Wood)).Box(0.72f, 0.6f, 0.82f, 0.9f, 0f, P(Wood)),
        "activateStuff" => b.BoxOutline(0.15f, 0.2f, 0.85f, 0.85f, 0.1f, 0.06f, P(Zone)).Disc(0.5f, 0.52f, 0.14f, P(Gold)),
        "heightDetector" => b.BoxOutline(0.15f, 0.2f, 0.85f, 0.85f, 0.1f, 0.06f, P(Zone)).Triangle(0.5f, 0.3f, 0.38f, 0.48f, 0.62f, 0.48f, P(Zone)).Triangle(0.5f, 0.75f, 0.38f, 0.57f, 0.62f, 0.57f, P(Zone)),
        "levelEvent" => b.BoxOutline(0.15f, 0.15f, 0.85f, 0.85f, 0.1f, 0.06f, P(Gold)).Polygon(P(Gold), new(0.55f, 0.2f), new(0.35f, 0.55f), new(0.5f, 0.55f), new(0.42f, 0.8f), new(0.65f, 0.42f), new(0.5f, 0.42f)),
        "stretchRoad" => b.Box(0.08f, 0.55f, 0.92f, 0.9f, 0.1f, P(Water)).Box(0.2f, 0.4f, 0.45f, 0.55f, 0.2f, P(Rock)).Box(0.6f, 0.3f, 0.85f, 0.45f, 0.2f, P(Rock)),
        "cliff1" => Cliff(b, 4f, 7f),
        "cliff2" => Cliff(b, 6.5f, 9f),
        "cliff3" => Cliff(b, 2.6f, 11f),
        "cliff4" => Cliff(b, 9f, 8f),
        "cliff5" => Cliff(b, 14f, 12f),
        "roof" => b.Polygon(P(Rock), new(0.1f, 0.1f), new(0.9f, 0.1f), new(0.9f, 0.5f), new(0.1f, 0.5f)).Triangle(0.3f, 0.5f, 0.4f, 0.5f, 0.35f, 0.65f, P(Rock)),
        "longBeach" => b.Polygon(P(Sand), new(0.08f, 0.45f), new(0.6f, 0.5f), new(0.92f, 0.8f), new(0.08f, 0.8f)).Box(0.6f, 0.72f, 0.92f, 0.9f, 0f, P(Water)),
        "island" => b.Box(0.05f, 0.72f, 0.95f, 0.92f, 0f, P(Water)).Sector(0.5f, 0.72f, 0.32f, 180f, 360f, P(Grass)),
        "flatTerrain" => b.Box(0.08f, 0.5f, 0.92f, 0.85f, 0.1f, P(Grass)),
        "riverBank" or "riverBankGrass" => b.Polygon(P(kind == "riverBank" ? Earth : Grass), new(0.08f, 0.4f), new(0.55f, 0.4f), new(0.92f, 0.85f), new(0.08f, 0.85f)),
        "hill" => b.Sector(0.5f, 0.8f, 0.4f, 180f, 360f, P(Grass)),
        "mountainA" or "mountainB" => b.Triangle(0.5f, kind == "mountainB" ? 0.1f : 0.25f, 0.1f, 0.9f, 0.9f, 0.9f, P(Rock)).Triangle(0.5f, kind == "mountainB" ? 0.1f : 0.25f, 0.4f, 0.42f, 0.6f, 0.42f, P(Snow)),
        "coin" => b.Disc(0.5f, 0.5f, 0.3f, P(Gold)).Ring(0.5f, 0.5f, 0.18f, 0.23f, 0f, 360f, P(Orange)),
        "tree" => b.Box(0.45f, 0.7f, 0.55f, 0.9f, 0f, P(Wood)).Triangle(0.5f, 0.1f, 0.22f, 0.72f, 0.78f, 0.72f, P(Pine)),
        "bush" => b.Disc(0.35f, 0.65f, 0.18f, P(Pine)).Disc(0.62f, 0.62f, 0.22f, P(Grass)),
        "stone" or "rollingRock" => b.Disc(0.5f, 0.6f, 0.28f, P(Grey)),
        "smallStone" => b.Disc(0.5f, 0.75f, 0.14f, P(Grey)),
        "grass" => b.Stroke(0.06f, P(Grass), new(0.3f, 0.85f), new(0.25f, 0.5f)).Stroke(0.06f, P(Grass), new(0.5f, 0.85f), new(0.5f, 0.4f)).Stroke(0.06f, P(Grass), new(0.7f, 0.85f), new(0.75f, 0.5f)),
        "cabin" => b.Box(0.2f, 0.5f, 0.8f, 0.9f, 0f, P(Wood)).Triangle(0.5f, 0.2f, 0.1f, 0.52f, 0.9f, 0.52f, P(Earth)),
        "lantern" => b.Box(0.46f, 0.3f, 0.54f, 0.9f, 0f, P(Dark)).Disc(0.5f, 0.3f, 0.12f, P(Gold)),
        "cart" => b.Box(0.15f, 0.4f, 0.85f, 0.65f, 0.1f, P(Wood)).Disc(0.3f, 0.72f, 0.12f, P(Dark)).Disc(0.7f, 0.72f, 0.12f, P(Dark)),
        "cloud" => b.Disc(0.35f, 0.55f, 0.18f, P(Snow)).Disc(0.6f, 0.5f, 0.22f, P(Snow)),
        "leaves" => b.Disc(0.3f, 0.35f, 0.08f, P(Orange)).Disc(0.6f, 0.5f, 0.08f, P(Gold)).Disc(0.45f, 0.7f, 0.08f, P(Orange)),
        "crow" or "waypointBird" or "skyBird" or "circlingCrow" => b.Polygon(P(Dark), new(0.1f, 0.4f), new(0.5f, 0.55f), new(0.9f, 0.4f), new(0.5f, 0.7f)),
        "waypoint" => b.Disc(0.5f, 0.5f, 0.12f, P(Zone)).Ring(0.5f, 0.5f, 0.2f, 0.26f, 0f, 360f, P(Zone)),
        "sharkLeap" or "sharkSwim" => b.Box(0.05f, 0.65f, 0.95f, 0.92f, 0f, P(Water)).Triangle(0.4f, 0.65f, 0.62f, 0.3f, 0.66f, 0.65f, P(Grey)),
        "dolphinSwim" or "dolphinJump" => b.Box(0.05f, 0.7f, 0.95f, 0.92f, 0f, P(Water)).Ring(0.5f, 0.7f, 0.22f, 0.32f, 190f, 350f, P(Zone)),
        "walkingFigure" or "standingFigure" => b.Disc(0.5f, 0.22f, 0.1f, P(Tan)).Box(0.38f, 0.34f, 0.62f, 0.64f, 0.2f, P(Shirt)).Box(0.4f, 0.64f, 0.6f, 0.9f, 0f, P(Dark)),
        "crate" => b.Box(0.25f, 0.45f, 0.75f, 0.9f, 0f, P(Wood)).Line(0.25f, 0.45f, 0.75f, 0.9f, 0.05f, P(Earth)),
        "plankBridge" => b.Box(0.08f, 0.45f, 0.92f, 0.55f, 0f, P(Wood)).Line(0.35f, 0.45f, 0.35f, 0.55f, 0.03f, P(Earth)).Line(0.65f, 0.45f, 0.65f, 0.55f, 0.03f, P(Earth)),
        "killBlock" => b.Triangle(0.25f, 0.35f, 0.15f, 0.9f, 0.35f, 0.9f, P(Cream)).Triangle(0.5f, 0.3f, 0.4f, 0.9f, 0.6f, 0.9f, P(Cream)).Triangle(0.75f, 0.35f, 0.65f, 0.9f, 0.85f, 0.9f, P(Cream)),
        "pigScale" => b.Disc(0.5f, 0.55f, 0.28f, P(Pink)).Line(0.3f, 0.2f, 0.7f, 0.2f, 0.05f, P(Dark)),
        _ when kind.Length > 0 => Creature(kind, b),
        _ => b.Disc(0.5f, 0.5f, 0.3f, P(Grey)),
    };

    /// <summary>A cliff as wide and as deep as its template, against the widest and deepest of them.</summary>
    private static VectorShapeBuilder Cliff(VectorShapeBuilder b, float width, float depth)
    {
        // The divisors are the largest width and depth passed in, 14 and 12, both from cliff5,
        // which gives half = 0.48 and bottom = 0.92 and so just fits the square. The added 0.08
        // keeps a narrow cliff visible: cliff3, 2.6 wide and 11 deep, gets half = 0.15 and bottom
        // = 0.86. A template wider than 14.7 would run past the sides unless the divisor grows
        // with it.
        float half = 0.4f * width / 14f + 0.08f, bottom = 0.2f + 0.72f * depth / 12f;
        // The foot is 85% as wide as the top, so the sides lean inwards going down. The grass
        // comes second and straddles the rock's top edge at 0.2, hiding it.
        return b.Polygon(P(Rock), new(0.5f - half, 0.2f), new(0.5f + half, 0.2f), new(0.5f + half * 0.85f, bottom), new(0.5f - half * 0.85f, bottom))
            .Box(0.5f - half, 0.16f, 0.5f + half, 0.24f, 0.3f, P(Grass));
    }

    /// <summary>A four-legged animal in its own colour; a behaviour on other entries gets a cog instead.</summary>
    private static VectorShapeBuilder Creature(string kind, VectorShapeBuilder b)
    {
        // Null marks a name that is no animal. A new animal needs only a colour here, since they
        // all share one silhouette.
        Color32? fur = kind switch { "bear" => Fur, "wolf" => Grey, "pig" => Pink, "fox" => Orange, "deer" or "grazingDeer" => Tan, "rabbit" or "grazingRabbit" => Snow, _ => null };
        // The disc's radius of 0.08 stops short of the ring's inner 0.16, and that gap makes the
        // hub stand out.
        if (fur is not Color32 c) return b.Ring(0.5f, 0.5f, 0.16f, 0.3f, 0f, 360f, P(Zone)).Disc(0.5f, 0.5f, 0.08f, P(Zone));
        // The animal faces right. Its legs start at 0.62, inside a body that ends at 0.68, and the
        // head overlaps the body's right end, so no gaps show between the parts. The eye goes last
        // or the head would cover it.
        return b.Box(0.2f, 0.4f, 0.72f, 0.68f, 0.5f, P(c)).Disc(0.76f, 0.4f, 0.14f, P(c))
            .Box(0.24f, 0.62f, 0.32f, 0.88f, 0f, P(c)).Box(0.58f, 0.62f, 0.66f, 0.88f, 0f, P(c)).Disc(0.8f, 0.37f, 0.03f, P(Dark));
    }
}
