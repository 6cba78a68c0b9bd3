/*
 * Shared base colours that the model builders bake into mesh vertices or pass to materials, often
 * through Shade, so changing one value recolours all the models built from it.
 */
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Models;

/// <summary>The colours of art.md, so every model made by anyone belongs to the same world.</summary>
public static class Palette
{
    public static readonly Color32 GrassLight = new(120, 190, 80);
    public static readonly Color32 GrassDark = new(86, 160, 62);
    public static readonly Color32 Earth = new(140, 98, 62);
    public static readonly Color32 RockLight = new(128, 124, 118);
    /// <summary>
    /// Boulders take this below their centre (y &lt; 0), and the cave's back wall darkens it to
    /// between 0.45 and 0.55.
    /// </summary>
    public static readonly Color32 RockDark = new(100, 96, 92);
    public static readonly Color32 Log = new(168, 112, 60);
    public static readonly Color32 LogRings = new(210, 160, 100);
    /// <summary>
    /// The fourth value is alpha: 170 of 255 lets the riverbed show through, and relies on the
    /// surface material being created transparent.
    /// </summary>
    public static readonly Color32 Water = new(48, 150, 190, 170);
    public static readonly Color32 Foam = new(230, 245, 250);
    public static readonly Color32 Coin = new(250, 200, 40);
    public static readonly Color32 Danger = new(210, 60, 50);
    public static readonly Color32 Skin = new(240, 196, 160);
    public static readonly Color32 Bark = new(104, 70, 44);
    public static readonly Color32 Pine = new(52, 122, 72);
    public static readonly Color32 PineDark = new(38, 98, 62);
    public static readonly Color32 Mountain = new(118, 140, 166);
    public static readonly Color32 Snow = new(240, 246, 250);
}
