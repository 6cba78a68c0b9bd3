using System.Numerics;
using TimberTrail.Game.Content.Models;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Content.Sky;

/// <summary>
/// The light of one time of day: the sky's gradient, the sun's (or the moon's) direction and colour, the ambient
/// light, the fog, the tint of water and clouds, the stars and the disc on the sky, and whether windows and lanterns
/// shine. The four looks are one table; morning is the game's first look, the one a scene has before anything
/// lights it, so a level that names no time looks as it always did.
/// </summary>
public sealed class DayLight
{
    public required TimeOfDay Time { get; init; }

    /// <summary>The direction the light travels, as <see cref="RenderSettings.LightDirection"/>.</summary>
    public required Vector3 SunDirection { get; init; }

    public required Color32 SunColor { get; init; }
    public required Color32 Ambient { get; init; }
    public required Color32 SkyTop { get; init; }
    public required Color32 SkyHorizon { get; init; }
    public required Color32 Fog { get; init; }

    /// <summary>Multiplies the colour of every water surface; white leaves it as it is.</summary>
    public required Color32 WaterTint { get; init; }

    /// <summary>Clouds take no light of their own, so they are coloured with the sky.</summary>
    public required Color32 CloudTint { get; init; }

    public float Stars { get; init; }
    public SkyDisc? Disc { get; init; }

    /// <summary>Cabin windows and lanterns shine out and glow round about.</summary>
    public bool LampsLit { get; init; }

    private static readonly RenderSettings First = new();

    private static readonly DayLight[] Looks =
    [
        new()
        {
            Time = TimeOfDay.morning,
            SunDirection = First.LightDirection,
            SunColor = First.LightColor,
            Ambient = First.AmbientColor,
            SkyTop = First.SkyTop,
            SkyHorizon = First.SkyHorizon,
            Fog = First.FogColor,
            WaterTint = Color32.White,
            CloudTint = Color32.White,
        },
        new()
        {
            // The sun stands high: tops are bright, fronts a little less, shadows short.
            Time = TimeOfDay.noon,
            SunDirection = Vector3.Normalize(new Vector3(0.2f, -0.95f, 0.42f)),
            SunColor = new(255, 254, 248),
            Ambient = new(132, 137, 142),
            SkyTop = new(36, 122, 228),
            SkyHorizon = new(200, 232, 252),
            Fog = new(200, 232, 252),
            WaterTint = new(220, 248, 255),
            CloudTint = Color32.White,
            Disc = new SkyDisc(new Vector2(0.36f, 0.05f), 0.04f, new Color32(255, 253, 236), new Color32(255, 250, 215), 0f),
        },
        new()
        {
            // A low sun from the left throws long warm light; what is far sinks into a violet haze.
            Time = TimeOfDay.dusk,
            SunDirection = Vector3.Normalize(new Vector3(0.9f, -0.24f, 0.42f)),
            SunColor = new(255, 168, 100),
            Ambient = new(122, 94, 128),
            SkyTop = new(62, 54, 128),
            SkyHorizon = new(250, 160, 122),
            Fog = new(170, 112, 152),
            WaterTint = new(255, 196, 210),
            CloudTint = new(255, 178, 156),
            Disc = new SkyDisc(new Vector2(0.13f, 0.4f), 0.075f, new Color32(255, 226, 160), new Color32(255, 172, 112), 0f),
        },
        new()
        {
            // Moonlight from the upper right, cool and soft, but bright enough that the road and the runner still read.
            Time = TimeOfDay.night,
            SunDirection = Vector3.Normalize(new Vector3(-0.35f, -0.7f, 0.6f)),
            SunColor = new(134, 158, 232),
            Ambient = new(48, 62, 122),
            SkyTop = new(8, 14, 40),
            SkyHorizon = new(36, 56, 104),
            Fog = new(30, 46, 90),
            WaterTint = new(105, 135, 205),
            CloudTint = new(70, 84, 124),
            Stars = 1f,
            Disc = new SkyDisc(new Vector2(0.8f, 0.16f), 0.05f, new Color32(240, 238, 222), new Color32(140, 160, 225), 0.6f),
            LampsLit = true,
        },
    ];

    public static DayLight For(TimeOfDay time) => Looks[(int)time];

    /// <summary>Lights the scene: its sky, light and fog, and the water and clouds every scene shares.</summary>
    public void Light(Scene scene)
    {
        var s = scene.Visibility.Settings;
        s.LightDirection = SunDirection;
        s.LightColor = SunColor;
        s.AmbientColor = Ambient;
        s.SkyTop = SkyTop;
        s.SkyHorizon = SkyHorizon;
        s.FogColor = Fog;
        s.Stars = Stars;
        s.Disc = Disc;
        WaterModels.Tint(WaterTint);
        SkyModels.Tint(CloudTint);
    }
}
